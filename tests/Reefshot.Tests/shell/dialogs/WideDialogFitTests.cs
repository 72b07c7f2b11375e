/*
 * Opens each wide dialog at a given screen size and checks that its visible parts stay within the
 * left and right edges. The size is set after the host starts, so two frames run before the dialog
 * is shown, and 0.6 s more pass before anything is measured.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The shops and the upgrade dialog, laid out wider than a 4:3 screen, still show whole on one.</summary>
public class WideDialogFitTests
{
    [Theory]
    [InlineData(DialogType.FishShop, 1024, 768)]
    [InlineData(DialogType.Equip, 1024, 768)]
    [InlineData(DialogType.BoosterShop, 1024, 768)]
    [InlineData(DialogType.FishShop, 1366, 768)]
    [InlineData(DialogType.FishShop, 1792, 768)]
    public void EveryPartIncludingTheCloseControlIsOnScreen(DialogType type, int width, int height)
    {
        var host = GameHosts.Start(Const.TANK_SCENE);
        host.Input.ScreenSize = new Vector2(width, height);
        host.Run(2);
        DialogController.instance.ShowDialog(type, DialogShow.REPLACE_CURRENT);
        host.RunSeconds(0.6f);
        var dialog = DialogController.instance.current;
        Assert.NotNull(dialog);

        var rects = new List<UIRect>();
        dialog.background.GetComponentsInChildren(false, rects);
        // Keeps the loop below from passing merely because few or no parts were found.
        Assert.True(rects.Count > 10);
        Span<Vector2> c = stackalloc Vector2[4];
        foreach (var rect in rects)
        {
            if (!rect.GameObject.ActiveInHierarchy || rect.Width <= 0f || InsideAMask(rect.Transform)) continue;
            rect.GetScreenCorners(c);
            // Corners 0 and 2 are diagonal opposites, so their X values span the rectangle
            // whichever is on the left.
            float left = MathF.Min(c[0].X, c[2].X), right = MathF.Max(c[0].X, c[2].X);
            Assert.True(left >= -0.5f && right <= width + 0.5f, $"{rect.GameObject.Name} spans {left:0}..{right:0} on a screen {width} wide");
        }
        var close = dialog.Transform.FindDeep("CloseButton");
        Assert.NotNull(close);
        // a wide screen keeps the dialog at its full size
        float scale = dialog.background.Transform.LocalScale.X;
        // Narrower screens may shrink the dialog, but to no less than three quarters of its size.
        if (width >= 1366) Assert.Equal(1f, scale);
        else Assert.InRange(scale, 0.75f, 1f);
    }

    /// <summary>A pager's pages run on beyond the mask that shows one of them.</summary>
    static bool InsideAMask(Transform t)
    {
        // Starts at the parent, so a mask's own rectangle is still measured unless another mask
        // encloses it.
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<RectMask>() != null) return true;
        return false;
    }
}
