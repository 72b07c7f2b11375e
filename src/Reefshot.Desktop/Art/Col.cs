namespace Reefshot.Desktop.Art;

/// <summary>A straight-alpha colour with float channels in 0..1.</summary>
public readonly record struct Col(float R, float G, float B, float A = 1f)
{
    public static readonly Col White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Col Hex(string hex)
    {
        var s = hex.TrimStart('#');
        float C(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        return new Col(C(0), C(2), C(4), s.Length >= 8 ? C(6) : 1f);
    }

    public Col WithAlpha(float a) => this with { A = a };

    /// <summary>Towards black by f (0..1), keeping a little saturation so outlines read as a darker shade, not grey.</summary>
    public Col Darken(float f)
    {
        float k = 1 - f;
        return new Col(R * k * (1 - f * 0.1f), G * k, B * k * (1 + f * 0.15f), A).Clamp();
    }

    public Col Lighten(float f) => Lerp(this, White with { A = A }, f);

    public Col Mul(float f) => new Col(R * f, G * f, B * f, A).Clamp();

    public Col Clamp() => new(Math.Clamp(R, 0, 1), Math.Clamp(G, 0, 1), Math.Clamp(B, 0, 1), Math.Clamp(A, 0, 1));

    public static Col Lerp(Col a, Col b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Hue shift-free mix used for per-tier tints (bronze, silver, gold).</summary>
    public static Col Mix(Col a, Col b, float t) => Lerp(a, b, Math.Clamp(t, 0, 1));
}
