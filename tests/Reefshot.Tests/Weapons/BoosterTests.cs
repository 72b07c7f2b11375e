/*
 * Plays the bomb, food and shock boosters as a player would, by dragging from their buttons into
 * quiet water, and checks stock, button text and the effect on fishes. Water has to run first in
 * each test, since it starts the host and builds the bar that Bar then reaches through the
 * controller's static instance. Drop turns world points into screen pixels and steps the host
 * through press, drag and release. The timed tests then run the host to just before or just after
 * an effect should end. The last test covers the number picker, which needs the host but no
 * booster.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Weapons;
using Xunit;
using static Reefshot.Tests.Battle.FishWaterKit;

namespace Reefshot.Tests.Weapons;

public class BoosterTests
{
    /// <summary>Quiet water with the booster column on a canvas; nothing swims until a test releases it.</summary>
    static HeadlessHost Water(Action prepare = null)
    {
        var host = Quiet();
        // Runs after the host has started and before the bar is built, so that a stock written
        // here is already in place when the buttons first show their counts.
        prepare?.Invoke();
        var canvas = SceneCanvas.Make("Canvas");
        BoosterBar.Build(canvas.Transform, canvas.Transform);
        host.Step();
        return host;
    }

    /// <summary>
    /// Read anew on each use, so it follows the bar of the latest Water; a cached reference would
    /// still point at the bar of an earlier test's host.
    /// </summary>
    static BoosterController Bar => BoosterController.instance;

    /// <summary>
    /// The pointer works in screen pixels while fishes and buttons have world positions, so both
    /// ends of a drag pass through here.
    /// </summary>
    static Vector2 ScreenOf(Vector2 world) => Camera.ViewOf(Engine.Current).WorldToScreen(world);

    /// <summary>Drags a token from the button of <paramref name="booster"/> to the world point <paramref name="to"/> and lets go.</summary>
    static void Drop(HeadlessHost host, Booster booster, Vector2 to)
    {
        var from = ScreenOf(booster.Transform.Position);
        var end = ScreenOf(to);
        host.PointerDown(from);
        host.Step();
        // Moves to 1/4, 1/2, 3/4 and then exactly the end point, with a step after each so that
        // the host sees a drag and not a jump. The float divisor matters: with an integer one the
        // first three fractions would be 0.
        for (int i = 1; i <= 4; i++)
        {
            host.PointerAt(Vector2.Lerp(from, end, i / 4f));
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void AFreshPlayerOwnsTwoOfEachAndTheKeysHoldThemOnceTheButtonsAreShown()
    {
        Water();
        foreach (var name in new[] { "bomb", "food", "electric" })
        {
            // The fallback of -1 differs from the expected 2, so this proves that the count was
            // written to the settings and not merely assumed on reading.
            Assert.Equal(2, CPlayerPrefs.GetInt(name + "_count", -1));
            Assert.Equal("2", Bar.GetBooster(name).countTxt.Text);
        }
        // A name that is not recognised gives the shock booster, not null.
        Assert.Same(Bar.thunder, Bar.GetBooster("anything else"));
    }

    /// <summary>
    /// The expected losses fit a straight fall from 1000 at the centre to nothing at 2.4 units: at
    /// 1.2 that is 1000 × (1 − 1.2 / 2.4) = 500, at 2 it is 1000 / 6 ≈ 167, and the fish at 3.5 is
    /// out of reach.
    /// </summary>
    [Fact]
    public void DroppingABombSpendsOneAtTheStartOfTheDragAndBlastsByDistance()
    {
        var host = Water();
        var centre = new Vector2(1f, 0f);
        var near = StillFish(Fishes.FishType.HammerShark, centre + new Vector2(1.2f, 0f));
        var edge = StillFish(Fishes.FishType.HammerShark, centre + new Vector2(0f, 2f));
        var far = StillFish(Fishes.FishType.HammerShark, centre + new Vector2(-3.5f, 0f));
        float full = near.currentHealth;
        var from = ScreenOf(Bar.boom.Transform.Position);
        host.PointerDown(from);
        host.Step();
        // A short move with the button still held is enough to start the drag; the bomb is already
        // spent here, before it has been dropped anywhere.
        host.PointerAt(from + new Vector2(30f, -30f));
        host.Step();
        Assert.Equal((1, "1", true), (Booster.GetBoosterCount("bomb"), Bar.boom.countTxt.Text, Bar.boom.IsUsing));
        host.PointerAt(ScreenOf(centre));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(full, near.currentHealth); // the fuse burns 0.7 s
        host.RunSeconds(0.75f);
        Assert.Equal(full - 500f, near.currentHealth, 1);
        Assert.Equal(full - 1000f / 6f, edge.currentHealth, 0);
        Assert.Equal(full, far.currentHealth);
        Assert.Equal(0, Bar.boom.Waiting);
    }

    /// <summary>
    /// The first drop takes the stock from 1 to 0 and the label to a plus. The second finds nothing
    /// to spend: the stock stays at 0 instead of going to -1, and no drag begins.
    /// </summary>
    [Fact]
    public void TheLastBombLeavesAPlusAndAnEmptyButtonDragsNothing()
    {
        var host = Water(() => Booster.SetBoosterCount("bomb", 1));
        Drop(host, Bar.boom, Vector2.Zero);
        Assert.Equal(("+", 0), (Bar.boom.countTxt.Text, Booster.GetBoosterCount("bomb")));
        Drop(host, Bar.boom, Vector2.Zero);
        Assert.Equal((0, false), (Booster.GetBoosterCount("bomb"), Bar.boom.IsUsing));
        host.RunSeconds(1f);
        Assert.Equal(0, Bar.boom.Waiting);
    }

    [Fact]
    public void APausedGameTakesNoBooster()
    {
        var host = Water();
        // Set after the bar is built, so only the drag itself meets the stopped clock. The host is
        // still stepped and the pointer still moves, yet nothing is spent or started.
        Time.timeScale = 0f;
        Drop(host, Bar.cookie, Vector2.Zero);
        Assert.Equal((2, false, 0), (Booster.GetBoosterCount("food"), Bar.cookie.IsUsing, Bar.cookie.Waiting));
    }

    /// <summary>
    /// The mermaid, 1.5 units from the food, is nearer than the shark at 2, so it is her type that
    /// spares her. The red fish is spared by its distance of 4.5.
    /// </summary>
    [Fact]
    public void FoodLuresFishesToCircleItButNeverAMermaid()
    {
        var host = Water();
        var food = new Vector2(0f, 0.5f);
        var shark = Release(Fishes.FishType.Shark, new[] { new Vector2(-2f, 0.5f), new Vector2(-9f, 4f), new Vector2(-12f, 5f) });
        var mermaid = StillFish(Fishes.FishType.Mermaid, new Vector2(1.5f, 0.5f));
        var away = StillFish(Fishes.FishType.Red, new Vector2(4.5f, 0.5f));
        Drop(host, Bar.cookie, food);
        Assert.Equal((Fish.Status.beingAttracted, Fish.Status.normal, Fish.Status.normal), (shark.status, mermaid.status, away.status));
        host.RunSeconds(2f);
        Assert.InRange(Vector2.Distance(shark.Transform.Position, food), 0.5f, 4f); // circling, not gone off the path
        Assert.Equal(1, Bar.cookie.Running);
        // Makes about 5.1 s since the drop, just past the food's 5 s. The shark then has to be
        // back on its path with the tween playing, not merely marked as normal.
        host.RunSeconds(3.1f);
        Assert.Equal((Fish.Status.normal, 0), (shark.status, Bar.cookie.Running));
        Assert.True(shark.PathTween.IsPlaying);
    }

    /// <summary>
    /// Two effects overlap on one fish: food from 0 s to 5 s and a shock from about 1 s to 6 s. The
    /// end of the food must not release a fish that the shock still holds.
    /// </summary>
    [Fact]
    public void AFishLuredAndThenShockedStaysFrozenUntilTheShockEnds()
    {
        var host = Water();
        var at = new Vector2(0.5f, 0f);
        var fish = StillFish(Fishes.FishType.Turtle, at + new Vector2(0.8f, 0f));
        Drop(host, Bar.cookie, at);
        Assert.Equal(Fish.Status.beingAttracted, fish.status);
        host.RunSeconds(1f);
        // Aimed at where the fish is now, because the food has had a second to move it.
        Drop(host, Bar.thunder, fish.Transform.Position);
        Assert.Equal(Fish.Status.beingLocked, fish.status);
        Assert.NotNull(fish.thunderEffect);
        Assert.Equal(Fish.FROZEN_TINT, fish.GetComponentInChildren<SpriteRenderer>().Color);
        var frozenAt = fish.Transform.Position;
        host.RunSeconds(4.2f); // the food's end comes and goes
        Assert.Equal((Fish.Status.beingLocked, frozenAt), (fish.status, fish.Transform.Position));
        // About 5.2 s after the shock, so it has run out: status, effect and tint must all be
        // back, and the fish has to move again in the second after that.
        host.RunSeconds(1f);
        Assert.Equal((Fish.Status.normal, 0), (fish.status, Bar.thunder.Frozen));
        Assert.Null(fish.thunderEffect);
        Assert.Equal(Color.White, fish.GetComponentInChildren<SpriteRenderer>().Color);
        host.RunSeconds(1f);
        Assert.NotEqual(frozenAt, fish.Transform.Position);
    }

    /// <summary>
    /// The second shock comes at 3 s and must not extend the first. At about 5.1 s the fish is
    /// free, where a renewed shock would have held it until about 8 s.
    /// </summary>
    [Fact]
    public void TheShockSkipsAFishAlreadyFrozen()
    {
        var host = Water();
        var fish = StillFish(Fishes.FishType.Red, new Vector2(0f, 1f));
        Drop(host, Bar.thunder, fish.Transform.Position);
        host.RunSeconds(3f);
        Drop(host, Bar.thunder, fish.Transform.Position);
        Assert.Equal(1, Bar.thunder.Frozen);
        host.RunSeconds(2.1f);
        Assert.Equal(Fish.Status.normal, fish.status); // the first shock's 5 s, not the second's
    }

    /// <summary>
    /// The timer of an old shock must not free a fish that a newer one holds. The first shock would
    /// end at about 5 s; the second starts at about 3 s, so the fish is still locked at 5.2 s and
    /// free at 8.2 s.
    /// </summary>
    [Fact]
    public void AFishFreedAndFrozenAgainWaitsForItsNewShock()
    {
        var host = Water();
        var fish = StillFish(Fishes.FishType.Red, new Vector2(0f, 1f));
        Drop(host, Bar.thunder, fish.Transform.Position);
        host.RunSeconds(2f);
        // freed early, as a death and a new release of the same object would leave it
        fish.status = Fish.Status.normal;
        fish.RemoveThunderEffect();
        // Stops the freed fish from swimming off along its path before the second shock is dropped
        // on it.
        fish.PathTween.Pause();
        host.RunSeconds(1f);
        Drop(host, Bar.thunder, fish.Transform.Position);
        host.RunSeconds(2.2f); // the first shock's end
        Assert.Equal(Fish.Status.beingLocked, fish.status);
        host.RunSeconds(3f);
        Assert.Equal(Fish.Status.normal, fish.status);
    }

    [Fact]
    public void APickerWithoutALimitKeepsAboveItsMinimumOnly()
    {
        Water();
        var picker = new GameObject("Picker").AddComponent<UpDownNumber>();
        picker.Number = 1;
        picker.OnNumberChanged(-1);
        Assert.Equal(1, picker.Number);
        picker.Number = 1000;
        picker.OnNumberChanged(1);
        Assert.Equal(1001, picker.Number);
        // With the limit on, 1001 + 1 is brought back to the maximum of 1000.
        picker.hasLimit = true;
        picker.OnNumberChanged(1);
        Assert.Equal(1000, picker.Number);
        // A maximum of 0 lies below the minimum, so no number could satisfy both; the picker then
        // keeps its 1000 and goes neither to 999 nor to 0.
        picker.max = 0;
        picker.OnNumberChanged(-1);
        Assert.Equal(1000, picker.Number);
    }
}
