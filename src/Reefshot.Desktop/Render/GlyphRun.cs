namespace Reefshot.Desktop.Render;

/// <summary>
/// A line of text laid out once at a face's own size: which glyphs, where each starts, and how wide the
/// line measures. Kept while the text stays the same, so a label that did not change draws without
/// measuring or decoding again.
/// </summary>
internal sealed class GlyphRun
{
    public readonly GlyphAtlas.Face Face;
    /// <summary>Indexes of the visible glyphs in the face, and each one's pen position in face pixels.</summary>
    public readonly int[] Glyphs;
    public readonly float[] X;
    /// <summary>The measured width in face pixels (the rule the layout measures by).</summary>
    public readonly float Width;

    public GlyphRun(GlyphAtlas.Face face, string text)
    {
        Face = face;
        int visible = 0;
        foreach (var rune in text.EnumerateRunes())
            if (!face.Glyphs[face.Find(rune.Value)].Blank) visible++;
        Glyphs = new int[visible];
        X = new float[visible];
        float pen = 0f, width = 0f;
        int k = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int index = face.Find(rune.Value);
            ref readonly var g = ref face.Glyphs[index];
            if (!g.Blank) { Glyphs[k] = index; X[k] = pen; k++; }
            pen += g.DrawAdvance;
            width += g.MeasureAdvance;
        }
        Width = width;
    }
}
