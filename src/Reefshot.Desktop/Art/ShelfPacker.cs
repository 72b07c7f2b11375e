namespace Reefshot.Desktop.Art;

/// <summary>
/// Packs rectangles onto pages in shelves (rows), tallest first. Each rectangle keeps a padding of
/// Pad pixels on every side, filled by the atlas with the sprite's edge pixels so filtering never
/// bleeds a neighbour in.
/// </summary>
public sealed class ShelfPacker
{
    public const int Pad = 2;
    readonly int pageSize;
    readonly List<(int W, int H)> pages = new();
    int shelfX, shelfY, shelfH;

    public ShelfPacker(int pageSize) { this.pageSize = pageSize; }

    /// <summary>Used width and height of each page, rounded up to a multiple of 4.</summary>
    public IReadOnlyList<(int W, int H)> Pages => pages;

    /// <summary>Places items (in the order given; sort tallest first for a tight pack) and returns page and top-left of each.</summary>
    public (int Page, int X, int Y)[] Pack(IReadOnlyList<(int W, int H)> sizes)
    {
        var at = new (int, int, int)[sizes.Count];
        pages.Clear();
        pages.Add((0, 0));
        shelfX = shelfY = shelfH = 0;
        for (int i = 0; i < sizes.Count; i++) at[i] = Place(sizes[i].W, sizes[i].H);
        return at;
    }

    /// <summary>Places one more item after those already placed, on a new page when the last one is full.</summary>
    public (int Page, int X, int Y) Place(int width, int height)
    {
        int w = width + 2 * Pad, h = height + 2 * Pad;
        if (w > pageSize || h > pageSize) throw new ArgumentException($"a {width} x {height} sprite does not fit a {pageSize} page");
        if (pages.Count == 0) pages.Add((0, 0));
        if (shelfX + w > pageSize)
        {
            shelfY += shelfH;
            shelfX = shelfH = 0;
        }
        if (shelfY + h > pageSize)
        {
            pages.Add((0, 0));
            shelfX = shelfY = shelfH = 0;
        }
        int page = pages.Count - 1;
        var at = (page, shelfX + Pad, shelfY + Pad);
        shelfX += w;
        shelfH = Math.Max(shelfH, h);
        var (pw, ph) = pages[page];
        pages[page] = (Math.Max(pw, Align(shelfX)), Math.Max(ph, Align(shelfY + h)));
        return at;
    }

    static int Align(int v) => (v + 3) & ~3;
}
