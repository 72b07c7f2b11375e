/*
 * Exercises the sound and music singletons of a headless game through a recording audio device,
 * which keeps the voices started on it. Start builds a host, the test drives frames with Step or
 * RunSeconds, and the assertions read clips, volumes and loop state back from the recorder. Sound
 * effects are tested as one-shot voices, music as looping voices whose start and end depend on a
 * timed fade. Tests that span two runs hand the same settings store to a second Start, so stored
 * switches carry over while the recorder is new.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

public class SoundAndMusicTests
{
    /// <summary>
    /// A null store is passed through to GameHosts.Start. A test that needs a second run creates
    /// its own store and gives it to both calls, since the settings reach the next host through
    /// that object.
    /// </summary>
    static (HeadlessHost host, RecordingAudio audio) Start(int scene = Const.HOME_SCENE, ISettingsStore store = null)
    {
        var audio = new RecordingAudio();
        var host = GameHosts.Start(scene, store, s => s.Audio = audio);
        return (host, audio);
    }

    /// <summary>
    /// The enum value doubles as the index into musicClips, so the order of the two must match.
    /// </summary>
    static string Track(Music.Type type) => Music.instance.musicClips[(int)type];

    [Fact]
    public void EffectsPlayByNameOnTheEffectsChannel()
    {
        var (host, audio) = Start();
        host.Step();
        int ambient = audio.Voices.Count; // the home screen's bubbles came first
        Sound.instance.PlayButton(Sound.Button.Default);
        Sound.instance.Play(Sound.Others.Explosion, 0.5f);
        Sound.instance.Play("shot.3");
        // Skipping the voices counted earlier and the looping ones leaves the three requests in
        // call order. Default must map to button clip 0 and Explosion to clip 2, while a plain
        // string is used as the clip name itself.
        Assert.Equal(new[] { Sound.instance.buttonClips[0], Sound.instance.otherClips[2], "shot.3" },
            audio.Voices.Skip(ambient).Where(v => !v.Loop).Select(v => v.Clip));
        Assert.Equal(0.5f, audio.Voices[^1].Volume); // the volume stays for later effects
    }

    [Fact]
    public void DisablingSoundMutesBothChannelsAndPersists()
    {
        var store = new MemorySettingsStore();
        var (host, audio) = Start(store: store);
        host.Step();
        var looped = Sound.instance.loopAudioSource;
        looped.Clip = "fx.bubble";
        looped.Play();
        Sound.instance.SetEnabled(false);
        Assert.True(Sound.IsMuted);
        Assert.True(Sound.instance.audioSource.Mute);
        // The last voice is the bubble loop started just above. Muting leaves it in the list and
        // brings its volume to 0.
        Assert.Equal(0f, audio.Voices[^1].Volume);
        int before = audio.Voices.Count;
        Sound.instance.Play(Sound.Others.CoinCollected, 1f);
        Assert.Equal(before, audio.Voices.Count); // asked for while off: not heard

        (host, audio) = Start(store: store); // next run
        host.Step();
        Assert.False(Sound.IsEnabled);
        // This press comes while sound is off and the next one after it is switched on. The count
        // of 1 below covers the second run alone, because audio now refers to the new recorder.
        Sound.instance.PlayButton();
        Sound.instance.SetEnabled(true);
        Sound.instance.PlayButton();
        Assert.Equal(1f, audio.Voices[^1].Volume);
        Assert.Equal(1, audio.CountOf(Sound.instance.buttonClips[0])); // nothing was replayed
    }

    [Fact]
    public void SoundSwitchedOffIsSilentFromTheFirstFrame()
    {
        var store = new MemorySettingsStore();
        store.SetInt("sound_enabled", 0);
        var (_, audio) = Start(store: store);
        // No frame has run yet, so the stored 0 must have taken effect by the time Start returns.
        Sound.instance.PlayButton();
        Assert.Empty(audio.Voices);
    }

    [Fact]
    public void AnotherObjectsChannelStartsOnlyWhileSoundIsOn()
    {
        var (host, audio) = Start();
        host.Step();
        var thunder = new GameObject("thunder").AddComponent<AudioSource>();
        thunder.Clip = "fx.electric";
        Sound.instance.SetEnabled(false);
        Sound.instance.Play(thunder);
        Assert.Equal(0, audio.CountOf("fx.electric"));
        Sound.instance.SetEnabled(true);
        Sound.instance.Play(thunder);
        Assert.Equal(1, audio.CountOf("fx.electric"));
    }

    [Fact]
    public void TheFirstTrackStartsAfterTheSilentFade()
    {
        var (host, audio) = Start();
        host.Step();
        Assert.Empty(audio.Looping);
        // The opening fade lasts about half a second even though nothing is playing, so the
        // looping voice appears within this time and not on the first frame.
        host.RunSeconds(0.5f);
        var track = Assert.Single(audio.Looping);
        Assert.Equal(Track(Music.Type.MenuMusic), track.Clip);
        Assert.Equal(1f, track.Volume);
        Assert.Equal(Music.Type.MenuMusic, Music.instance.currentType);
    }

    [Fact]
    public void ATrackChangeFadesOutInFiveStepsThenStartsTheNewTrack()
    {
        var (host, audio) = Start();
        host.RunSeconds(1f);
        var menu = audio.Looping[0];
        CUtils.LoadScene(Const.TANK_SCENE);
        host.Step(); // load
        var volumes = new List<float>();
        int frames = 0;
        // The volume is sampled after each frame until the old track stops. The cap of 60 frames
        // ends the loop if it never does, and rounding removes float noise so that Distinct can
        // merge the frames spent on one level.
        for (; frames < 60 && menu.Playing; frames++) { host.Step(); volumes.Add(MathF.Round(menu.Volume, 3)); }
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f }, volumes.Distinct());
        // Five levels of about 0.1 s make 0.5 s; the extra 0.05 s allows for steps that fall on
        // whole frames.
        Assert.InRange(frames * host.FrameStep, 0.5f, 0.55f);
        var tank = Assert.Single(audio.Looping);
        Assert.Equal(Track(Music.Type.TankMusic), tank.Clip);
        Assert.Equal(1f, tank.Volume);
    }

    [Fact]
    public void ASceneWithTheSameTrackOrNoneKeepsWhatPlays()
    {
        const int QUIET_SCENE = 7;
        var (host, audio) = Start(Const.MAIN_SCENE);
        // The scene must be registered on this host's engine before it is loaded by number. Its
        // music type None is the case under test.
        host.Engine.Scenes.Register(QUIET_SCENE, "Quiet", Scenes.WaterScene.Builder(QUIET_SCENE, "Quiet", Music.Type.None));
        host.RunSeconds(1f);
        var main = Assert.Single(audio.Looping);
        CUtils.LoadScene(Const.OFFLINE_SCENE); // the same track
        host.RunSeconds(1f);
        CUtils.LoadScene(QUIET_SCENE);
        host.RunSeconds(1f);
        // Same compares the voice object itself, so stopping the track and starting the same clip
        // again would fail here, as would a second entry in the count below.
        Assert.Same(main, Assert.Single(audio.Looping));
        Assert.Equal(1f, main.Volume);
        Assert.Equal(1, audio.CountOf(Track(Music.Type.MainMusic)));
    }

    [Fact]
    public void MusicOffStopsAtOnceAndOnRestartsTheTrackAfterTheFade()
    {
        var store = new MemorySettingsStore();
        var (host, audio) = Start(store: store);
        host.RunSeconds(1f);
        Music.instance.SetEnabled(false, true);
        Assert.Empty(audio.Looping);
        // The default given is true, so false can come back only if the switch was really stored.
        Assert.False(CPlayerPrefs.GetBool("music_enabled", true));

        Music.instance.SetEnabled(true, true);
        // At 0.45 s the fade is still running; the further 0.1 s takes the total to 0.55 s, past
        // its end.
        host.RunSeconds(0.45f);
        Assert.Empty(audio.Looping);
        host.RunSeconds(0.1f);
        Assert.Single(audio.Looping);
        Assert.Equal(2, audio.CountOf(Track(Music.Type.MenuMusic))); // from its beginning again
    }

    [Fact]
    public void WithMusicOffAStoredSwitchKeepsTheNextRunSilent()
    {
        var store = new MemorySettingsStore();
        var (host, _) = Start(store: store);
        host.Step();
        // The second argument is false here, unlike in the test above, and the setting must still
        // reach the store for the next run to stay silent.
        Music.instance.SetEnabled(false, false);
        RecordingAudio audio;
        (host, audio) = Start(store: store);
        host.RunSeconds(2f);
        Assert.Empty(audio.Looping);
        // The scene's track is remembered while music is off, although no voice plays it.
        Assert.Equal(Music.Type.MenuMusic, Music.instance.currentType);
    }
}
