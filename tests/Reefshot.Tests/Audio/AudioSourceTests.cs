/*
 * Tests AudioSource against a fake device that records what it is told, so no sound hardware is
 * needed. The fake is put into the host's services before a source plays; the source then calls
 * it, and the tests read the fake's tables to see clip, volume and looping. The last case swaps in
 * the silent device to see what a source reports when nothing can sound.
 */
using Reefshot.Platform;
using Reefshot.Tests.Ui;
using Xunit;

namespace Reefshot.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Playing holds the sounds still running, by handle, while Started keeps the name of each clip
    /// ever begun. Nothing ends by itself here: an entry leaves only through Stop.
    /// </summary>
    sealed class Device : IAudioDevice
    {
        public readonly Dictionary<int, (string clip, float volume, bool loop)> Playing = new();
        public readonly List<string> Started = new();
        /// <summary>
        /// Handles begin at 1 because 0 is what a device returns when nothing plays.
        /// </summary>
        int next = 1;

        public int Play(string clip, float volume, bool loop)
        {
            Started.Add(clip);
            Playing[next] = (clip, volume, loop);
            return next++;
        }

        public void Stop(int handle) => Playing.Remove(handle);
        public void SetVolume(int handle, float volume)
        {
            if (Playing.TryGetValue(handle, out var p)) Playing[handle] = (p.clip, volume, p.loop);
        }
        public bool IsPlaying(int handle) => Playing.ContainsKey(handle);
    }

    [Fact]
    public void ChannelPlaysLoopsMutesAndStops()
    {
        var host = UiKit.Host();
        var device = new Device();
        host.Services.Audio = device;
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.Clip = "menu";
        music.Loop = true;
        music.Volume = 0.8f;
        Assert.False(music.IsPlaying);

        music.Play();
        Assert.True(music.IsPlaying);
        Assert.Single(device.Playing, p => p.Value == ("menu", 0.8f, true));
        // Muting sends volume 0 to the running sound and keeps its handle, so unmuting can raise
        // the volume without starting the clip again.
        music.Mute = true; // keeps playing, silently
        Assert.True(music.IsPlaying);
        Assert.Single(device.Playing, p => p.Value.volume == 0f);
        music.PlayOneShot("coin");
        // Started is checked and not Playing, which shows that a muted source skips the one-shot
        // altogether instead of playing it at zero.
        Assert.DoesNotContain("coin", device.Started);
        music.Mute = false;
        music.Volume = 2f;
        // A volume of 2 reaches the device as 1, the upper limit.
        Assert.Single(device.Playing, p => p.Value.volume == 1f);

        music.Play(); // restarts rather than doubling
        Assert.Single(device.Playing);
        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Empty(device.Playing);
    }

    [Fact]
    public void OneShotsLayerAndEndWithTheChannel()
    {
        var host = UiKit.Host();
        var device = new Device();
        host.Services.Audio = device;
        var fx = new GameObject("fx").AddComponent<AudioSource>();
        fx.Volume = 0.5f;
        fx.PlayOneShot("coin", 0.5f);
        fx.PlayOneShot("pew");
        // The one-shot's own volume is multiplied by the channel's: 0.5 × 0.5 gives 0.25, and the
        // second, with no volume given, plays at the channel's 0.5.
        Assert.Equal(new[] { 0.25f, 0.5f }, device.Playing.Values.Select(p => p.volume).OrderBy(v => v));
        // Deactivating the object must stop both one-shots, though neither was started through
        // Play.
        fx.GameObject.SetActive(false);
        Assert.Empty(device.Playing);

        var silent = new GameObject("silent").AddComponent<AudioSource>();
        host.Services.Audio = new SilentAudio();
        silent.Clip = "x";
        silent.Play();
        Assert.False(silent.IsPlaying);
    }
}
