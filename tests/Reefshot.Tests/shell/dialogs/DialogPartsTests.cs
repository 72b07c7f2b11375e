/*
 * Tests pieces that dialogs rely on: the narrowing arithmetic of DialogScaler, tab switching in
 * MyTabDialog, the interstitial advert tied to opening a dialog, and the controller's not-enough
 * message. The first two run as components on hand-made objects, whose fields are filled in before
 * the first Step so that they are ready when the component starts. The other two go through the
 * controller of a DialogWorld, one with a fake advert service, the other with a chosen language.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

public class DialogPartsTests
{
    /// <summary>
    /// Y is a fixed 5, so the test can tell that the scaler's shifts touch X alone.
    /// </summary>
    static GameObject At(string name, float x, float scale = 1f)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector2(x, 5f);
        go.Transform.LocalScale = new Vector2(scale, scale);
        return go;
    }

    static UIRect Rect(string name, float width)
    {
        var rect = new GameObject(name).AddComponent<UIRect>();
        rect.Size = new Vector2(width, 400f);
        return rect;
    }

    /// <summary>
    /// d is the width taken off. On a 1000 wide screen the limit is 1000 - 170 = 830, so a 900
    /// panel loses 70. The third row sits exactly on its limit, 1366 - 170 = 1196, and must stay as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(1000, 900, 830, 70)]
    [InlineData(1366, 1300, 1196, 104)]
    [InlineData(1366, 1196, 1196, 0)]
    [InlineData(1366, 700, 700, 0)]
    public void TheScalerNarrowsADialogWiderThanTheScreenLess170(int screen, float width, float expectedWidth, float d)
    {
        var w = new DialogWorld();
        // With a height of 768 one screen pixel equals one design pixel, so the canvas is as wide
        // as the screen value in the row.
        w.Host.Input.ScreenSize = new Vector2(screen, 768);
        var scaler = new GameObject("dialog").AddComponent<DialogScaler>();
        scaler.background = Rect("background", width);
        scaler.scrollViews = new[] { Rect("scroll", 600f) };
        scaler.leftObjects = new[] { At("left", -300f) };
        scaler.rightObjects = new[] { At("right", 300f) };
        scaler.customTranslateObjects = new[] { At("custom", 100f) };
        scaler.customTranslateFactors = new[] { -2f };
        scaler.scaleObjects = new[] { At("scaled", 0f, 2f) };
        scaler.scaleFactors = new[] { 0.5f };
        w.Step();

        Assert.Equal(expectedWidth, scaler.background.Width);
        Assert.Equal(600f - d, scaler.scrollViews[0].Width);
        // A centred panel gives up half of d on either side, so side objects move inwards by that
        // half: with d = 70, -300 becomes -265.
        Assert.Equal(new Vector2(-300f + d / 2, 5f), scaler.leftObjects[0].Transform.LocalPosition);
        Assert.Equal(new Vector2(300f - d / 2, 5f), scaler.rightObjects[0].Transform.LocalPosition);
        // The custom factor multiplies the same half: -2 * 35 = -70 takes 100 to 30.
        Assert.Equal(new Vector2(100f - d, 5f), scaler.customTranslateObjects[0].Transform.LocalPosition);
        // The factor applies when the panel is narrowed, 2 * 0.5 = 1, and does not depend on how
        // much; with d = 0 the scale stays 2.
        Assert.Equal(d > 0 ? Vector2.One : new Vector2(2f), scaler.scaleObjects[0].Transform.LocalScale);
    }

    sealed class Tabs : MyTabDialog { }

    [Fact]
    public void TabsShowOneContentAndMarkTheSelectedButton()
    {
        var w = new DialogWorld();
        var tabs = new GameObject("tabs").AddComponent<Tabs>();
        // The tab arrays run in parallel: index i in each of them belongs to tab i, and so does
        // the title sprite at i.
        tabs.tabButtons = new[] { new GameObject("b0"), new GameObject("b1"), new GameObject("b2") };
        tabs.tabContents = new[] { new GameObject("c0"), new GameObject("c1"), new GameObject("c2") };
        tabs.tabNameObjects = new GameObject[3];
        for (int i = 0; i < 3; i++) tabs.tabNameObjects[i] = new GameObject("n" + i, tabs.tabButtons[i].Transform);
        var names = Array.ConvertAll(tabs.tabNameObjects, n => n.AddComponent<Label>());
        tabs.titleImage = new GameObject("title").AddComponent<Image>();
        tabs.titleNameSprites = new[] { "title.fish", "title.coral", "title.deco" };
        // Lets the component start up on tab 0, which is why selecting 0 next changes nothing and
        // makes no click.
        w.Step();

        tabs.SetCurrentTab(0); // already the current tab
        Assert.Equal(0, w.ButtonClicks);
        tabs.SetCurrentTab(2);
        Assert.Equal(1, w.ButtonClicks);
        Assert.Equal(2, tabs.CurrentTab);
        Assert.Equal(new[] { false, false, true }, Array.ConvertAll(tabs.tabContents, c => c.ActiveSelf));
        Assert.Equal(new Vector2(1.1f), tabs.tabButtons[2].Transform.LocalScale);
        Assert.Equal(Vector2.One, tabs.tabButtons[0].Transform.LocalScale);
        Assert.Equal(Color.FromBytes(255, 220, 30, 255), names[2].Color);
        Assert.Equal(Color.FromBytes(255, 255, 255, 180), names[1].Color);
        Assert.Equal("title.deco", tabs.titleImage.SpriteId);
        // The image has to be resized along with the sprite, or the new title would be stretched
        // to the size of the last one.
        Assert.Equal(w.Host.Services.SpriteCatalog.NativeSize("title.deco"), tabs.titleImage.Rect.Size);
    }

    /// <summary>
    /// Counts the calls it gets. Showing an advert does not clear Ready, so in the second round it
    /// can only be the period that holds the advert back.
    /// </summary>
    sealed class FakeAdverts : IAdvertService
    {
        public bool Ready = true;
        public int Shown, Requested;
        public bool IsInterstitialReady => Ready;
        public void RequestInterstitial() => Requested++;
        public void ShowInterstitial() => Shown++;
        public bool IsRewardedVideoReady => false;
        public void ShowRewardedVideo(Action<bool> rewarded) { }
    }

    [Fact]
    public void AnInterstitialShowsAtMostOncePerAdvertPeriod()
    {
        var ads = new FakeAdverts();
        var w = new DialogWorld(configure: s => { s.Adverts = ads; s.Options[GameSettings.AD_PERIOD] = "60"; });
        // Fetches a new dialog per round because closing destroys the old one, and settles after
        // both steps so that the rounds do not overlap.
        void OpenAndClose(bool enableAd = true)
        {
            var d = w.Get<OkDialog>();
            d.enableAd = enableAd;
            w.Controller.ShowDialog(d, DialogShow.REPLACE_CURRENT);
            w.Settle();
            w.Controller.CloseCurrentDialog();
            w.Settle();
        }

        OpenAndClose();
        Assert.Equal(1, ads.Shown); // available the first time
        OpenAndClose();
        Assert.Equal(1, ads.Shown);
        // The period has now run out and must stay so until an advert is really shown: neither the
        // dialog with adverts disabled nor the round without a loaded advert may restart it, or
        // the last round would show nothing.
        w.Host.Clock.Advance(TimeSpan.FromSeconds(60));
        OpenAndClose(enableAd: false);
        Assert.Equal(1, ads.Shown);
        ads.Ready = false;
        OpenAndClose();
        Assert.Equal((1, 1), (ads.Shown, ads.Requested)); // not loaded: asked for, and the period has not restarted
        ads.Ready = true;
        OpenAndClose();
        Assert.Equal(2, ads.Shown);
    }

    [Fact]
    public void TheNotEnoughDialogShowsOverTheCurrentOneWithTheTranslatedMessage()
    {
        var w = new DialogWorld();
        Engine.Current.Services.Localization.Language = "Vietnamese";
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        w.Controller.ShowNotEnoughDialog();
        var b = (OkDialog)w.Controller.current;
        Assert.NotSame(a, b);
        // Unlike a STACK show, this one leaves the dialog below visible.
        Assert.False(a.onlyHiding);
        Assert.Equal("Bạn không đủ xu.", b.message.GetComponent<Label>().Text);
        Assert.Equal("", b.title.GetComponent<Label>().Text);
        Assert.Null(b.onOkClick);
    }
}
