using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tests.Play;
using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// The first start's language and name reach the disk as they are confirmed: the file is read back by a
/// second store while the first game still runs in the same scene, as a game killed at that moment would leave it.
/// </summary>
public sealed class FirstChoicesOnDiskTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-choices-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>What the data folder holds now, as the next start would load it.</summary>
    FileSettingsStore OnDisk() => new(dir);

    [Fact]
    public void TheLanguageAndTheNameAreOnDiskBeforeTheNextSceneChange()
    {
        var host = PlayKit.Start(Const.HOME_SCENE, store: new FileSettingsStore(dir), firstStart: true);
        Assert.IsType<SelectLanguageDialog>(PlayKit.Shown(host));
        PlayKit.Press(host, "IndonesianFlag");
        var name = Assert.IsType<EditNameDialog>(PlayKit.Shown(host));

        var afterLanguage = OnDisk();
        Assert.Equal(1, afterLanguage.GetInt(PrefKeys.SELECTED_LANGUAGE, 0));
        Assert.Equal("Indonesian", afterLanguage.GetString(LocalizationService.LanguageKey, ""));
        Assert.False(afterLanguage.HasKey(PrefKeys.USERNAME));

        host.Step();
        name.inputUsername.Text = "Marina";
        PlayKit.Press(host, "SaveButton");
        Assert.Equal("Marina", OnDisk().GetString(PrefKeys.USERNAME, ""));
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);

        // the next start asks nothing
        var next = GameHosts.Start(Const.HOME_SCENE, OnDisk(), firstStart: true);
        next.Run(120);
        Assert.Null(DialogController.instance.current);
        Assert.Equal("Indonesian", Engine.Current.Services.Localization.Language);
        Assert.Equal("Marina", Utils.GetUsername());
    }

    [Fact]
    public void ARefusedNameWritesNothing()
    {
        var host = PlayKit.Start(Const.HOME_SCENE, store: new FileSettingsStore(dir), firstStart: true);
        Assert.IsType<SelectLanguageDialog>(PlayKit.Shown(host));
        PlayKit.Press(host, "EnglishFlag");
        var name = Assert.IsType<EditNameDialog>(PlayKit.Shown(host));
        host.Step();
        name.inputUsername.Text = "abc";
        PlayKit.Press(host, "SaveButton");
        Assert.False(OnDisk().HasKey(PrefKeys.USERNAME));
        Assert.False(name.IsClosing);
    }
}
