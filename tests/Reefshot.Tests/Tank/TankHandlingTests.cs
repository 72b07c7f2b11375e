/*
 * Plays the player's hands on a running tank and checks the drawing order, the selection, the
 * recorded positions and the fish's path. Each test builds a TankKit first, which starts an engine
 * and loads the tank scene; only then does the static TankKit.Tank point at the tank under test.
 * Points are given in world units and the kit turns them into screen points, then runs frames so
 * that the press, move or release is taken in. Decorations stand still and are found by height
 * through DecorAt, while a fish keeps swimming and has to be waited for with InTheOpen before it
 * is tapped.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>The player's hands in the tank: drawing order, dragging, selecting, and the fishes' wander.</summary>
public class TankHandlingTests
{
    /// <summary>
    /// Searches by the recorded height, not by the drawn one. Single throws when no decoration or
    /// more than one lies within 0.01 of y, so a test using this must give its decorations
    /// different heights.
    /// </summary>
    static Decoration DecorAt(float y) =>
        TankKit.Tank.decorRegion.GameObject.GetComponentsInChildren<Decoration>().Single(d => Math.Abs(d.decorInfo.position.Y - y) < 0.01f);

    [Fact]
    public void LowerDecorationsAreDrawnOverHigherOnes()
    {
        // The list gives the heights 1, -2, 0, so keeping the list's order would fail here: the
        // children must run from the highest to the lowest, a later child being drawn over an
        // earlier one.
        new TankKit(decors: TankKit.DecorList(("Rock", 0f, 1f), ("Jar", 2f, -2f), ("Helmet", -2f, 0f)));
        var region = TankKit.Tank.decorRegion;
        Assert.Equal(new[] { 1f, 0f, -2f }, Enumerable.Range(0, 3).Select(i => region.GetChild(i).Position.Y));
    }

    [Fact]
    public void EqualHeightsKeepTheListsOrderAndADraggedDecorationTakesItsPlaceAmongTheRest()
    {
        var kit = new TankKit(decors: TankKit.DecorList(("Rock", -3f, 0f), ("Jar", 3f, 1f), ("Helmet", 0f, 0f), ("Starfish", -1f, -2f)));
        var region = TankKit.Tank.decorRegion;
        // Reads the children anew at each call, so the same function shows the order before and
        // after the drag.
        string Order() => string.Join(" ", Enumerable.Range(0, region.ChildCount).Select(i => region.GetChild(i).GameObject.GetComponent<Decoration>().decorInfo.type));
        Assert.Equal("Jar Rock Helmet Starfish", Order());
        // The grip is 0.2 above the starfish's own position of (-1, -2). Moving it up by 2.5
        // brings the starfish to 0.5, between the jar at 1 and the two at 0, hence second place.
        var grip = new Vector2(-1f, -1.8f);
        kit.Drag(grip, grip + new Vector2(0f, 2.5f)); // the starfish goes up behind the jar
        Assert.Equal("Jar Starfish Rock Helmet", Order());
        // A new order must name the region's own children. The first list is too short for four of
        // them; the second has the right length but holds the region itself four times.
        Assert.Throws<ArgumentException>(() => region.SetChildrenOrder(new List<Transform> { region.GetChild(0) }));
        Assert.Throws<ArgumentException>(() => region.SetChildrenOrder(new List<Transform> { region, region, region, region }));
    }

    [Fact]
    public void ALongDragIsStoredAndAShortOneSlidesBack()
    {
        var kit = new TankKit(decors: TankKit.DecorList(("Rock", -1f, -1f), ("Helmet", 2f, 1f)));
        var rock = DecorAt(-1f);
        var grip = new Vector2(-1f, -0.8f);
        kit.Drag(grip, grip + new Vector2(3f, 0f));
        Assert.Equal(new Vector2(2f, -1f).X, rock.decorInfo.position.X, 2);
        Assert.Contains("\"x\":\"2", kit.Stored(Foundation.PrefKeys.LIST_OWN_DECORS));
        Assert.Null(TankKit.Tank.selectedObject); // a drag selects nothing

        var helmet = DecorAt(1f);
        grip = new Vector2(2f, 1.2f);
        // A move of 0.3 is too short to count. The record is checked right after the release, the
        // drawn position only after half a second, because the slide back takes time.
        kit.Drag(grip, grip + new Vector2(0.3f, 0f));
        Assert.Equal(2f, helmet.decorInfo.position.X, 3);
        kit.Host.RunSeconds(0.5f);
        Assert.Equal(2f, helmet.Transform.Position.X, 2); // back where it is recorded
    }

    [Fact]
    public void ADecorationCannotBeDraggedOutOfSight()
    {
        var kit = new TankKit(decors: TankKit.DecorList(("Rock", 0f, -1f)));
        var rock = DecorAt(-1f);
        // Twelve steps of 2.5 units pull the rock towards x = 30, far beyond the edge. Half the
        // view's width is OrthographicSize times Aspect, and the recorded position must stay
        // within it.
        kit.Drag(new Vector2(0f, -0.8f), new Vector2(30f, -0.8f), steps: 12);
        var view = Camera.ViewOf(Engine.Current);
        Assert.InRange(rock.decorInfo.position.X, 0f, view.OrthographicSize * view.Aspect);
    }

    [Fact]
    public void TappingAFishShowsItsNameAndTheSellButtonUntilTheWaterIsTapped()
    {
        var kit = new TankKit(TankKit.FishList(("Turtle", 100_000_000_000)));
        var tank = TankKit.Tank;
        var fish = tank.listFishInfos[0].fish;
        InTheOpen(kit, fish);
        kit.Tap(fish.Transform.Position);
        Assert.Same(fish.GameObject, tank.selectedObject);
        Assert.Equal("Turtle", tank.fishNameText.Text);
        Assert.True(tank.sellBtn.ActiveSelf);
        // Gives the label time to catch up with the moving fish. Its X is the fish's X held
        // between the two limits and then shifted by deltaX, so near an edge the label stops while
        // the fish swims on.
        kit.Host.Run(30);
        var label = tank.fishNameText.Transform.Position;
        var follow = tank.fishNameText.GetComponent<FollowAnObject>();
        var at = fish.Transform.Position;
        Assert.Equal(Math.Clamp(at.X, follow.limitLeftValue, follow.limitRightValue) + follow.deltaX, label.X, 1);

        // The fish has swum on for 30 frames and may be covered by now, so it is waited for again.
        InTheOpen(kit, fish);
        kit.Tap(fish.Transform.Position); // again: nothing changes
        Assert.Same(fish.GameObject, tank.selectedObject);
        kit.Press(FishTank.SELL_BUTTON);
        Assert.Same(fish.GameObject, tank.selectedObject); // the sell button keeps it
        // The next tap has to reach the water, so a dialog opened by the button is closed and
        // waited out first.
        Play.PlayKit.Current?.Close();
        Play.PlayKit.RunUntilNoDialog(kit.Host);

        var empty = FarFrom(fish.Transform.Position);
        kit.Tap(empty);
        Assert.Null(tank.selectedObject);
        Assert.Equal("", tank.fishNameText.Text);
        Assert.False(tank.sellBtn.ActiveSelf);
    }

    [Fact]
    public void TappingADecorationWhileAFishIsSelectedMovesTheSelection()
    {
        var kit = new TankKit(TankKit.FishList(("Turtle", 100_000_000_000)), TankKit.DecorList(("Rock", 0f, -3f)));
        var tank = TankKit.Tank;
        tank.SelectObject(tank.listFishInfos[0].fish.GameObject);
        var rock = DecorAt(-3f);
        // Press and release are made separately here because Tap does both in one call, and the
        // name must already be gone while the pointer is still down.
        kit.Host.PointerDown(TankKit.Screen(new Vector2(0f, -2.8f)));
        kit.Host.Step();
        Assert.Equal("", tank.fishNameText.Text); // let go on the press
        kit.Host.PointerUp();
        kit.Host.Step();
        Assert.Same(rock.GameObject, tank.selectedObject);
        Assert.Equal(DecorationGraphic.IDLE_SELECTED, rock.graphic.AnimationName);
        kit.Tap(new Vector2(5f, 2f));
        Assert.Equal(DecorationGraphic.IDLE, rock.graphic.AnimationName);
    }

    [Fact]
    public void ATankFishKeepsItsQuarterAndTurningWayFromPathToPath()
    {
        var kit = new TankKit(TankKit.FishList(("Yellow", 100_000_000_000)));
        var fish = TankKit.Tank.listFishInfos[0].fish;
        var side = fish.GetComponent<TankFish>();
        int part = side.part, direction = side.direction;
        Assert.Contains(direction, new[] { -1, 1 });
        var view = Camera.ViewOf(Engine.Current);
        float w = view.OrthographicSize * view.Aspect, h = view.OrthographicSize;
        for (int i = 0; i < 60; i++)
        {
            // One look a second for a minute. The fish may go up to one unit past the view's edge,
            // but it must have a running path at each look, so a new path has to follow a finished
            // one.
            kit.Host.RunSeconds(1f);
            var p = fish.Transform.Position;
            Assert.InRange(p.X, -w - 1f, w + 1f);
            Assert.InRange(p.Y, -h - 1f, h + 1f);
            Assert.True(fish.PathTween.IsActive);
        }
        Assert.Equal((part, direction), (side.part, side.direction));
        Assert.True(side.intank);
    }

    /// <summary>Waits until nothing on the screen covers the fish, so a tap lands on it.</summary>
    static void InTheOpen(TankKit kit, Fish fish)
    {
        var hits = new List<GameObject>();
        // The first hit is the one a tap would reach. The position is read again on each pass
        // because the fish moves, and after 1200 frames the test fails, naming what the last ray
        // met.
        for (int i = 0; i < 1200; i++)
        {
            EventSystem.Current.RaycastAll(TankKit.Screen(fish.Transform.Position), hits);
            if (hits.Count > 0 && hits[0] == fish.GameObject) return;
            kit.Host.Step();
        }
        Assert.Fail("the fish stayed under " + string.Join(",", hits.Select(h => h.Name)) + " at " + fish.Transform.Position);
    }

    /// <summary>
    /// Picks the opposite quarter: a fish at (2, -1) gives (-4, 1.5). The result is at least 4
    /// units away across and 1.5 up or down.
    /// </summary>
    static Vector2 FarFrom(Vector2 p) => new(p.X > 0 ? -4f : 4f, p.Y > 0 ? -1.5f : 1.5f);
}
