using System.Numerics;
using Color = Raylib_cs.Color;

namespace Reefshot.Desktop.Render;

/// <summary>
/// Plain colours laid over the whole screen (a dialog's dimming), folded into what lies under them instead
/// of filling the screen once more: blending is affine in colour, so drawing each call under a colour of
/// alpha a as (1 − a)·rgb + a·colour, and not drawing the colour, puts the same pixels on the screen.
/// Level L is what the calls recorded after L such colours take on: every colour recorded after them.
/// </summary>
internal sealed class ColourFold
{
    public const int MAX = 8;
    readonly Color[] colours = new Color[MAX];
    readonly Vector3[] scale = new Vector3[MAX + 1], add = new Vector3[MAX + 1];
    int count;

    /// <summary>How many colours were folded since the last <see cref="Clear"/>: the level of a call recorded now.</summary>
    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>Takes a colour over the whole screen; false when there are already as many as it keeps.</summary>
    public bool TryAdd(Color colour)
    {
        if (count == MAX) return false;
        colours[count++] = colour;
        return true;
    }

    /// <summary>Composes each level's colour change, once every colour of the frame is known.</summary>
    public void Compute()
    {
        scale[count] = Vector3.One;
        add[count] = Vector3.Zero;
        for (int level = count - 1; level >= 0; level--)
        {
            var c = colours[level];
            float a = c.A / 255f;
            var rgb = new Vector3(c.R, c.G, c.B) / 255f;
            // this level's colour first, then every later one over it
            scale[level] = scale[level + 1] * (1f - a);
            add[level] = scale[level + 1] * (a * rgb) + add[level + 1];
        }
    }

    /// <summary>Whether calls at <paramref name="level"/> draw as they are.</summary>
    public bool Plain(int level) => level >= count;

    public Vector3 Scale(int level) => scale[Math.Min(level, count)];

    public Vector3 Add(int level) => add[Math.Min(level, count)];
}
