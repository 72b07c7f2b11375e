namespace Reefshot.Desktop.Art;

/// <summary>
/// How a shape is filled: a vertical gradient (Top to Bottom over GradientY0..Y1, or over the shape's
/// box), a pillow-like light from the upper left (Shade, over a Bevel in local units), a bright rim on
/// the upper edge, and an outline of Outline design pixels in OutlineColour (a darker shade when unset).
/// </summary>
public sealed record Paint
{
    public Col Top { get; init; }
    public Col Bottom { get; init; }
    public float? GradientY0 { get; init; }
    public float? GradientY1 { get; init; }
    public float Shade { get; init; } = 0.55f;
    public float Bevel { get; init; } = 10f;
    public float Rim { get; init; } = 0.35f;
    public float Outline { get; init; } = 2.5f;
    public Col? OutlineColour { get; init; }
    public float Alpha { get; init; } = 1f;

    public static Paint Of(Col c) => new() { Top = c.Lighten(0.18f), Bottom = c.Darken(0.12f) };
    public static Paint Of(string hex) => Of(Col.Hex(hex));
    public static Paint Grad(string top, string bottom) => new() { Top = Col.Hex(top), Bottom = Col.Hex(bottom) };
    public static Paint Grad(Col top, Col bottom) => new() { Top = top, Bottom = bottom };

    /// <summary>A flat colour without light, rim or outline (patterns, pupils, shadows).</summary>
    public static Paint Flat(Col c) => new() { Top = c, Bottom = c, Shade = 0, Rim = 0, Outline = 0 };
    public static Paint Flat(string hex) => Flat(Col.Hex(hex));

    public Col EdgeColour => OutlineColour ?? Col.Lerp(Top, Bottom, 0.7f).Darken(0.5f).WithAlpha(1f);

    public Paint NoOutline() => this with { Outline = 0 };
    public Paint Lined(float w) => this with { Outline = w };
    public Paint Lined(float w, Col c) => this with { Outline = w, OutlineColour = c };
    public Paint Range(float y0, float y1) => this with { GradientY0 = y0, GradientY1 = y1 };
    public Paint Soft(float bevel) => this with { Bevel = bevel };
}
