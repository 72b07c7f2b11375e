using Reefshot.Content.Art;
using Reefshot.Desktop.Art.Recipes;
using S = Reefshot.Desktop.Art.Shape;

namespace Reefshot.Desktop.Art;

/// <summary>
/// The program's icon: a clownfish from the game's own recipes on a round gold-rimmed badge of sea water,
/// drawn at any size (the window's icon, the desktop menu's sizes, the Windows executable's .ico).
/// </summary>
public static class AppIcon
{
    /// <summary>The icon sizes a freedesktop icon theme looks for.</summary>
    public static readonly int[] SIZES = { 16, 24, 32, 48, 64, 128, 256, 512 };

    /// <summary>The name the icon files and the menu entry go by.</summary>
    public const string NAME = "reefshot";

    /// <summary>The window's title, which is also its X class (GLFW names the class after the title): the menu entry names it so the two group.</summary>
    public const string WINDOW_CLASS = "Reefshot";

    const string FISH = "fish.Clown.icon";
    const float BOX = 64, FILL = 50;

    /// <summary>The badge, size × size pixels.</summary>
    public static RgbaImage Render(int size)
    {
        var c = new Canvas(size, size, size / BOX);
        c.Fill(S.Circle(32, 32, 31), Metal.Gold.Paint(bevel: 6, outline: 1.6f));
        c.Fill(S.Circle(32, 32, 26.5f), Paint.Grad("#6FD8FF", "#0A4C86") with { Outline = 1.2f });
        var badge = c.ToImage();
        if (SpriteCatalog.TryGet(FISH, out var info))
        {
            // the fish fills the water, drawn at the badge's own pixel size so its lines stay crisp
            var fish = RecipeBook.Standard().Render(info, size * FILL / BOX / Math.Max(info.Width, info.Height));
            badge.Over(fish, (size - fish.Width) / 2, (size - fish.Height) / 2 + size / 64);
        }
        return badge;
    }
}
