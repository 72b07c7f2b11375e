/*
 * Works the aquarium with the keys alone, in a tank that TankKit fills with one decoration or one
 * fish. Each test tabs to the TankHandle and presses Enter to select what it belongs to. While a
 * decoration is carried the arrows move it and not the focus, until Enter or the back key puts it
 * down. A sale goes through the sell button and, when a dialog opens, its confirm button.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Tank;
using Reefshot.Tests.Tank;
using Xunit;
using static Reefshot.Tests.Keys.KeyKit;

namespace Reefshot.Tests.Keys;

/// <summary>The aquarium's decorations and fishes with the keys: reached like a button, a decoration carried with the arrows, sold from the bar.</summary>
public sealed class TankKeysTests
{
    [Fact]
    public void EnterPicksADecorationUpTheArrowsCarryItEnterPutsItDownAndItIsStoredThere()
    {
        var kit = new TankKit(decors: TankKit.DecorList(("Rock", 0f, -1f)));
        var host = kit.Host;
        var rock = GameObject.Find("Decoration").GetComponent<Decoration>();
        TabTo(host, "TankHandle");
        Enter(host);
        Assert.Same(rock.GameObject, TankKit.Tank.selectedObject);
        Assert.True(GameObject.Find(FishTank.SELL_BUTTON)?.ActiveSelf);

        Side(host, 1);
        Side(host, 1);
        Up(host);
        // From (0, -1), two taps right and one up give (2 * STEP, -1 + STEP): one tap is one STEP,
        // and up raises y.
        Assert.Equal(new Vector2(2f * TankHandle.STEP, -1f + TankHandle.STEP), rock.Transform.Position);
        Assert.Equal("TankHandle", Focused); // the arrows carried it, they did not walk

        Enter(host); // put down: the arrows walk again
        Side(host, 1);
        Assert.NotEqual("TankHandle", Focused);
        // The stored x is a quoted string with a decimal point; invariant formatting keeps the
        // match independent of the machine's culture.
        Assert.Contains(FormattableString.Invariant($"\"x\":\"{2f * TankHandle.STEP}\""), CPlayerPrefs.GetString(PrefKeys.LIST_OWN_DECORS, ""));
    }

    [Fact]
    public void EscapePutsACarriedDecorationDownAndOnlyTheNextEscapeGoesHome()
    {
        var kit = new TankKit(decors: TankKit.DecorList(("Rock", 0f, -1f)));
        var host = kit.Host;
        TabTo(host, "TankHandle");
        Enter(host);
        Side(host, 1);
        host.Back();
        host.Step();
        Assert.Equal(Const.TANK_SCENE, host.Engine.Scenes.ActiveIndex); // the back key put it down, no more
        // A side arrow that moves the focus off the handle proves that the decoration was really
        // let go.
        Side(host, 1);
        Assert.NotEqual("TankHandle", Focused); // the arrows walk again
        host.Back();
        host.RunSeconds(0.5f);
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void TheArrowsKeepACarriedDecorationInViewAndASoldOneLeavesNoHandle()
    {
        var kit = new TankKit(decors: TankKit.DecorList(("Jar", 0f, -1f)));
        var host = kit.Host;
        TabTo(host, "TankHandle");
        Enter(host);
        for (int i = 0; i < 60; i++) Side(host, -1);
        var jar = GameObject.Find("Decoration");
        var view = Camera.ViewOf(Engine.Current);
        // The view's left edge is its center less half its width, which is OrthographicSize *
        // Aspect. The upper bound 0 is the jar's starting x. The jar's position is tested, not its
        // outline.
        Assert.InRange(jar.Transform.Position.X, view.Center.X - view.OrthographicSize * view.Aspect, 0f);

        // Tab still walks the focus although the jar was never put down; the carry takes over only
        // the arrows.
        TabTo(host, FishTank.SELL_BUTTON);
        Enter(host);
        host.RunSeconds(1f);
        var current = Reefshot.Shell.DialogController.instance.current;
        // The sale may or may not ask first; the test accepts both and confirms only when a dialog
        // is open.
        if (current != null)
        {
            TabTo(host, "ConfirmButton");
            Enter(host);
            host.RunSeconds(1f);
        }
        // A handle left behind would be a focus stop for an object that is gone.
        Assert.Null(GameObject.Find("TankHandle"));
    }

    [Fact]
    public void EnterSelectsASwimmingFishItsNameShowsAndTheSellButtonSellsIt()
    {
        var kit = new TankKit(TankKit.FishList(("Red", 0)));
        var host = kit.Host;
        host.RunSeconds(0.5f);
        TabTo(host, "TankHandle");
        Enter(host);
        var fish = TankKit.Tank.listFishInfos[0].fish;
        Assert.Same(fish.GameObject, TankKit.Tank.selectedObject);
        Assert.False(string.IsNullOrEmpty(TankKit.Tank.fishNameText.Text));
        host.RunSeconds(1f);
        Assert.Equal("TankHandle", Focused); // the ring swims with it

        TabTo(host, FishTank.SELL_BUTTON);
        Enter(host);
        host.RunSeconds(1f);
        if (Reefshot.Shell.DialogController.instance.current != null)
        {
            TabTo(host, "ConfirmButton");
            Enter(host);
            host.RunSeconds(1f);
        }
        // The sale has to clear two things: the fish's entry in the tank's list and its handle in
        // the focus walk.
        Assert.Empty(TankKit.Tank.listFishInfos);
        Assert.Null(GameObject.Find("TankHandle"));
    }
}
