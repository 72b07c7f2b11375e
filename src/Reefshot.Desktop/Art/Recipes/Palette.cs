/*
 * Turns small colour sets into ready paints for the recipes. A Metal holds four colours, and its
 * Paint and Dim methods make Light and Dark the gradient and Line the outline; Glow is left for
 * callers to read. ForCannon picks the tier by falling thresholds, so levels 0 to 2 give Bronze, 3
 * to 5 Silver, 6 to 8 Gold, and 9 or more Power.
 */
namespace Reefshot.Desktop.Art.Recipes;

/// <summary>The metal tiers of the weapons and ornaments, and the shared accent colours.</summary>
public readonly record struct Metal(Col Light, Col Dark, Col Line, Col Glow)
{
    public static readonly Metal Bronze = new(Col.Hex("#FFC88E"), Col.Hex("#BC6A2C"), Col.Hex("#5A2C10"), Col.Hex("#FFB067"));
    public static readonly Metal Silver = new(Col.Hex("#F4F8FC"), Col.Hex("#8E9DB0"), Col.Hex("#36414F"), Col.Hex("#BFE9FF"));
    public static readonly Metal Gold = new(Col.Hex("#FFE996"), Col.Hex("#D69A12"), Col.Hex("#6E4A08"), Col.Hex("#FFD84A"));
    public static readonly Metal Power = new(Col.Hex("#F2FDFF"), Col.Hex("#4FC3F7"), Col.Hex("#134C7A"), Col.Hex("#7FE0FF"));
    public static readonly Metal Wood = new(Col.Hex("#C98A52"), Col.Hex("#7A4A24"), Col.Hex("#3E2210"), Col.Hex("#FFB067"));
    public static readonly Metal Stone = new(Col.Hex("#E6E2DA"), Col.Hex("#A39E94"), Col.Hex("#4E4A44"), Col.Hex("#FFFFFF"));

    /// <summary>Metal of a cannon level 0..9.</summary>
    public static Metal ForCannon(int level) => level >= 9 ? Power : level >= 6 ? Gold : level >= 3 ? Silver : Bronze;

    /// <summary>
    /// The type is written as Art.Paint because inside Metal the bare name Paint means this method.
    /// </summary>
    public Paint Paint(float bevel = 8, float outline = 2.4f) =>
        Art.Paint.Grad(Light, Dark) with { Outline = outline, OutlineColour = Line, Bevel = bevel, Shade = 0.7f, Rim = 0.5f };

    /// <summary>
    /// Only the gradient is darkened by f; Line stays as it is.
    /// </summary>
    public Paint Dim(float f, float bevel = 8) =>
        Art.Paint.Grad(Light.Darken(f), Dark.Darken(f)) with { Outline = 2.2f, OutlineColour = Line, Bevel = bevel, Shade = 0.6f, Rim = 0.3f };
}

public static class Accent
{
    public static readonly Col CoinLine = Col.Hex("#B8860B");
    public static readonly Col Ruby = Col.Hex("#FF3B6B"), Sapphire = Col.Hex("#3BA4FF"), Emerald = Col.Hex("#2EE59D");
    public static readonly Col Rim = Col.Hex("#7FE0FF"), Ray = Col.Hex("#BFE9FF");

    public static Paint Gem(Col c, float outline = 1.6f) =>
        Paint.Grad(c.Lighten(0.45f), c.Darken(0.15f)) with { Outline = outline, OutlineColour = c.Darken(0.6f), Bevel = 4, Shade = 0.8f, Rim = 0.6f };
}
