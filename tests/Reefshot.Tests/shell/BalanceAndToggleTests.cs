/*
 * Runs the home scene in a headless host and checks the widgets that mirror stored state: the coin
 * label, and the music and sound toggles. Each test builds its objects by hand, steps the host so
 * that they start, then changes the balance or clicks and reads the label, sprite or audio state.
 * The settings store is what links one run to the next.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

public class BalanceAndToggleTests
{
    [Fact]
    public void TheBalanceLabelFollowsEveryChangeUntilItIsDestroyed()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        var go = new GameObject("coins");
        var label = go.AddComponent<Label>();
        go.AddComponent<CurrencyBallance>();
        host.Step();
        Assert.Equal("1000", label.Text);
        // No frame runs between these changes and the asserts, so the label is told at once and
        // does not poll: 1000 - 1 = 999, and 999 + 12001 = 13000.
        CurrencyController.DebitBalance(1);
        Assert.Equal("999", label.Text);
        CurrencyController.CreditBalance(12001);
        Assert.Equal("13000", label.Text);
        GameObject.Destroy(go);
        // The destroyed object is only let go as the frame runs, so the step must come before the
        // next credit.
        host.Step();
        CurrencyController.CreditBalance(1); // a destroyed label is no longer told
        Assert.Equal("13000", label.Text);
    }

    /// <summary>
    /// The sprite names are set before the step, so that they are in place when the toggle first
    /// shows itself.
    /// </summary>
    static T Toggle<T>(HeadlessHost host) where T : TButton, new()
    {
        var go = new GameObject("toggle");
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var toggle = go.AddComponent<T>();
        toggle.on = "ui.toggle_on";
        toggle.off = "ui.toggle_off";
        host.Step();
        return toggle;
    }

    [Fact]
    public void TheMusicToggleShowsTheStoredSwitchAndFlipsIt()
    {
        var store = new MemorySettingsStore();
        var audio = new RecordingAudio();
        var host = GameHosts.Start(Const.HOME_SCENE, store, s => s.Audio = audio);
        host.RunSeconds(1f);
        var toggle = Toggle<ButtonMusicToggle>(host);
        var image = toggle.GetComponent<Image>();
        Assert.True(toggle.IsOn);
        Assert.Equal("ui.toggle_on", image.SpriteId);

        toggle.GetComponent<Button>().Click();
        Assert.False(toggle.IsOn);
        Assert.Equal("ui.toggle_off", image.SpriteId);
        Assert.False(Music.IsEnabled);
        Assert.Empty(audio.Looping);
        // The click is still heard with the music off, as the two switches are separate.
        Assert.Equal(Sound.instance.buttonClips[0], audio.Voices[^1].Clip); // the click sound

        // A second host on the same store shows that the click was saved and not just held in
        // memory.
        host = GameHosts.Start(Const.HOME_SCENE, store);
        toggle = Toggle<ButtonMusicToggle>(host);
        Assert.False(toggle.IsOn);
        Assert.Equal("ui.toggle_off", toggle.GetComponent<Image>().SpriteId);
    }

    [Fact]
    public void TheSoundToggleShowsTheStoredSwitchAndFlipsIt()
    {
        var store = new MemorySettingsStore();
        // Stored before the host starts, so the toggle and the audio sources must pick the switch
        // up by themselves.
        store.SetInt("sound_enabled", 0);
        var host = GameHosts.Start(Const.HOME_SCENE, store);
        var toggle = Toggle<ButtonSoundToggle>(host);
        Assert.False(toggle.IsOn);
        Assert.True(Sound.instance.audioSource.Mute);
        toggle.GetComponent<Button>().Click();
        Assert.True(toggle.IsOn);
        Assert.True(Sound.IsEnabled);
        Assert.False(Sound.instance.audioSource.Mute);
        // One click frees both sources, the looping one included.
        Assert.False(Sound.instance.loopAudioSource.Mute);
    }
}
