/*
 * Assembles a dialog from DialogLook parts and drives it with clicks, to check what the shared
 * look provides by itself. The first test puts the prefab in the controller's Pause slot, opens it
 * by type and closes it through its close control. The second lays an oversized scene button under
 * a dialog and checks that presses stop at the overlay.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>A later dialog built on the shared look: a fixed translated title, a close control, the dimmed screen.</summary>
public class DialogLookTests
{
    /// <summary>
    /// Adds nothing of its own, so the closing seen in the test comes from Dialog and the look.
    /// </summary>
    sealed class PauseLike : Dialog { }

    /// <summary>
    /// "Level" is a localization key, not the caption, and the button is placed from look.Bottom so
    /// that it keeps its distance to the lower edge if the height changes.
    /// </summary>
    static readonly Prefab template = new("PauseLike", parent =>
    {
        var look = DialogLook.Build(parent, "PauseLike", "Level", 820f, 480f, withClose: true);
        look.Attach<PauseLike>();
        UiParts.AddButton(look.Panel.Transform, "Resume", "ButtonOk", ButtonStyle.Primary, new Vector2(0f, look.Bottom + 90f));
        return look.Root;
    });

    [Fact]
    public void TheCloseControlClosesTheDialogWithTheButtonSound()
    {
        var w = new DialogWorld();
        Engine.Current.Services.Localization.Language = "Indonesian";
        // The slot is indexed by the enum's value and must be filled before ShowDialog asks for
        // that type.
        w.Controller.baseDialogs[(int)DialogType.Pause] = template;
        w.Controller.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        var dialog = (PauseLike)w.Controller.current;
        w.Settle();

        var title = dialog.Transform.FindDeep("Title").GameObject.GetComponent<Label>();
        Assert.Equal(Localization.Get("Level"), title.Text);
        var close = dialog.Transform.FindDeep("CloseButton").GameObject;
        Assert.True(close.GetComponent<UIRect>().Height >= 64f);
        Span<Vector2> corners = stackalloc Vector2[4];
        close.GetComponent<UIRect>().GetScreenCorners(corners);
        foreach (var c in corners) Assert.True(c.X >= 0 && c.X <= 1366 && c.Y >= 0 && c.Y <= 768, "on screen");

        w.Click(close);
        w.Settle();
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(1, w.ButtonClicks);
    }

    [Fact]
    public void TheOverlayCoversTheWholeScreenAndCatchesPressesForTheDialog()
    {
        var w = new DialogWorld();
        var scenePressed = new List<string>();
        var canvas = new GameObject("SceneCanvas");
        canvas.AddComponent<Canvas>();
        var under = new GameObject("SceneButton", canvas.Transform).AddComponent<Button>();
        // Larger than the 1366x768 screen, so a press the overlay let through would reach this
        // button.
        under.GameObject.AddComponent<Image>().Rect.Size = new Vector2(2000f, 2000f);
        under.OnClick += () => scenePressed.Add("scene");
        var a = w.Show(DialogShow.STACK);
        w.Settle();
        foreach (var corner in new[] { new Vector2(1, 1), new Vector2(1365, 1), new Vector2(1, 767), new Vector2(1365, 767) })
        {
            var hits = new List<GameObject>();
            // Hits come front-most first, so the overlay at index 0 means that nothing lies over
            // it at that corner.
            EventSystem.Current.RaycastAll(corner, hits);
            Assert.Equal(Dialog.OVERLAY, hits[0].Name);
        }
        w.Click(DialogWorld.Outside);
        Assert.Empty(scenePressed); // the press closed the dialog and never reached the scene
        w.Settle();
        Assert.True(a.IsDestroyed);
    }
}
