namespace Reefshot.Platform;

/// <summary>
/// A text label drawn in its rectangle. Its lines (split at line breaks and, with <see cref="Wrap"/>,
/// at spaces to fit the rectangle's width) and preferred sizes come from the text measurer, so layout
/// works without a window; they are recomputed only when the text, size or width changes. Labels let the
/// pointer pass by default: a label on a button is hit through the button's image.
/// </summary>
public sealed class Label : Graphic
{
    string text = "";
    public float FontSize = 28f;
    public Alignment Alignment = Alignment.MiddleCenter;
    public bool Wrap;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing = 1.2f;
    /// <summary>A dark outline (or drop shadow) keeps light text readable over the water.</summary>
    public bool Outline;
    public bool Shadow;
    public Color EffectColor = new(0f, 0f, 0f, 0.75f);

    readonly List<string> lines = new(2);
    string? laidText;
    float laidSize = -1f, laidWidth = -1f, preferredWidth;
    bool laidWrap;
    ITextMeasurer? laidMeasurer;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth { get { Refresh(); return preferredWidth; } }
    public float PreferredHeight { get { Refresh(); return lines.Count * FontSize * LineSpacing; } }
    public IReadOnlyList<string> Lines { get { Refresh(); return lines; } }

    /// <summary>
    /// Sets the font size to <paramref name="largest"/>, or smaller (not below <paramref name="smallest"/>)
    /// when the longest line would not fit the rectangle's width at that size.
    /// </summary>
    public void FitFontSize(float largest, float smallest)
    {
        var measurer = GameObject.engine.Services.TextMeasurer;
        float widest = 0f;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            widest = MathF.Max(widest, measurer.Measure(text.Substring(start, end - start), largest));
            start = end + 1;
        }
        float width = Rect.Size.X;
        FontSize = widest <= width || widest <= 0f ? largest : MathF.Max(smallest, largest * width / widest);
    }

    void Refresh()
    {
        var measurer = GameObject.engine.Services.TextMeasurer;
        float width = Rect.Size.X;
        if (ReferenceEquals(text, laidText) && FontSize == laidSize && Wrap == laidWrap && measurer == laidMeasurer
            && (!Wrap || width == laidWidth)) return;
        laidText = text; laidSize = FontSize; laidWrap = Wrap; laidWidth = width; laidMeasurer = measurer;

        lines.Clear();
        preferredWidth = 0f;
        if (text.Length == 0) return;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var paragraph = text.Substring(start, end - start).TrimEnd('\r');
            preferredWidth = MathF.Max(preferredWidth, measurer.Measure(paragraph, FontSize));
            if (Wrap && width > 0f) WrapInto(paragraph, width, measurer);
            else lines.Add(paragraph);
            start = end + 1;
        }
    }

    void WrapInto(string paragraph, float width, ITextMeasurer measurer)
    {
        string line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length == 0 || measurer.Measure(candidate, FontSize) <= width) { line = candidate; continue; }
            lines.Add(line);
            line = word;
        }
        lines.Add(line);
    }
}
