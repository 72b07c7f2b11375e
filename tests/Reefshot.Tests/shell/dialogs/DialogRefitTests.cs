/*
 * Resizes the window under an open dialog and compares the result in screen pixels. The theory
 * starts a new game in the scene listed for the type, opens the dialog at one size, switches to
 * another and passes it to AssertInside, for four pairs of sizes. A separate test covers the way
 * back, where a panel scaled down for a narrow window has to return to full scale.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.ScreenBoxes;

namespace Reefshot.Tests;

/// <summary>Every kind of dialog, opened at one window size and then resized to another, stays inside the window with its close control in view.</summary>
public class DialogRefitTests
{
    /// <summary>
    /// Pairs a dialog type with the scene the game is started in for it; a new type is covered once
    /// it has a row here.
    /// </summary>
    public static readonly TheoryData<DialogType, int> Dialogs = new()
    {
        { DialogType.QuitGame, Const.HOME_SCENE }, { DialogType.Settings, Const.HOME_SCENE }, { DialogType.EditName, Const.HOME_SCENE },
        { DialogType.SelectLanguage, Const.HOME_SCENE }, { DialogType.FishGuide, Const.HOME_SCENE }, { DialogType.YesNo, Const.HOME_SCENE },
        { DialogType.Ok, Const.HOME_SCENE }, { DialogType.Achievement, Const.TANK_SCENE }, { DialogType.Equip, Const.TANK_SCENE },
        { DialogType.FishShop, Const.TANK_SCENE }, { DialogType.BoosterShop, Const.TANK_SCENE }, { DialogType.SellItem, Const.TANK_SCENE },
        { DialogType.BuyItem, Const.TANK_SCENE }, { DialogType.FreeLife, Const.TANK_SCENE }, { DialogType.StartLevel, Const.MAIN_SCENE },
        { DialogType.EndLevel, Const.MAIN_SCENE }, { DialogType.Pause, Const.MAIN_SCENE }, { DialogType.EndGame, Const.MAIN_SCENE },
        { DialogType.FindOpponent, Const.ONLINE_SCENE }, { DialogType.QuitOnlineDialog, Const.ONLINE_SCENE }, { DialogType.Retry, Const.ONLINE_SCENE },
    };

    /// <summary>
    /// The three share the height 768, so switching between them changes the width and the aspect
    /// alone.
    /// </summary>
    static readonly Vector2 Wide = new(1366, 768), Square = new(1024, 768), Widest = new(1792, 768);

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void ADialogFollowsTheWindowFromOneSizeToAnother(DialogType type, int scene)
    {
        // The last pair grows the window, the others shrink it. A new host per pair keeps a fit
        // made for an earlier size from carrying over.
        foreach (var (from, to) in new[] { (Wide, Square), (Square, Screen.Minimum), (Widest, Square), (Square, Wide) })
        {
            var host = GameHosts.Start(scene);
            host.Input.ScreenSize = from;
            host.RunSeconds(1f);
            DialogController.instance.ShowDialog(type, DialogShow.REPLACE_CURRENT);
            host.RunSeconds(1f);
            var dialog = DialogController.instance.current;
            // With the ?. a dialog that did not open fails here as a type mismatch rather than as
            // a null reference.
            Assert.Equal(type, dialog?.dialogType);
            host.Input.ScreenSize = to;
            // Just a few frames are granted, so the refit has to follow the resize at once and not
            // through a slow animation.
            host.Run(3);
            AssertInside(dialog, to, $"{type} opened at {from.X}x{from.Y}, now {to.X}x{to.Y}");
        }
    }

    [Fact]
    public void AScaledDownDialogComesBackToItsFullSizeOnAWideWindow()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        host.Input.ScreenSize = Square;
        host.RunSeconds(1f);
        DialogController.instance.ShowDialog(DialogType.FishGuide, DialogShow.REPLACE_CURRENT);
        host.RunSeconds(1f);
        var panel = DialogController.instance.current.background.Transform;
        // Proves that the narrow window did shrink the panel; otherwise the final check would pass
        // without any rescaling.
        Assert.True(panel.LocalScale.X < 0.9f);
        host.Input.ScreenSize = Widest;
        host.Run(2);
        Assert.Equal(1f, panel.LocalScale.X);
    }

    static void AssertInside(Dialog dialog, Vector2 screen, string what)
    {
        // Half a pixel of slack absorbs rounding: a right edge at 1024.4 passes on a 1024 wide
        // screen, one at 1024.6 does not.
        var (min, max) = ScreenBoxOf(dialog.background.GetComponent<UIRect>());
        Assert.True(min.X >= -0.5f && max.X <= screen.X + 0.5f && min.Y >= -0.5f && max.Y <= screen.Y + 0.5f,
            $"{what}: the panel spans {min.X:0}..{max.X:0} × {min.Y:0}..{max.Y:0}");
        var close = dialog.Transform.FindDeep("CloseButton");
        // A dialog may lack a close control or keep it hidden, and then the panel check alone
        // decides.
        if (close == null || !close.GameObject.ActiveInHierarchy) return;
        var (cmin, cmax) = ScreenBoxOf(close.GameObject.GetComponent<UIRect>());
        Assert.True(cmin.X >= -0.5f && cmax.X <= screen.X + 0.5f && cmin.Y >= -0.5f && cmax.Y <= screen.Y + 0.5f,
            $"{what}: the close control spans {cmin.X:0}..{cmax.X:0} × {cmin.Y:0}..{cmax.Y:0}");
    }
}
