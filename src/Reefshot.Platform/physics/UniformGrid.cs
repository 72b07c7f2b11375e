using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// The broad phase: square cells of one world unit over x in [−20, 20) and y in [−12, 12); shapes beyond
/// it fall into the edge cells. Rebuilt each physics step by a counting sort into flat arrays, so a build
/// allocates nothing once the arrays have grown to the scene.
/// </summary>
internal sealed class UniformGrid
{
    public const float CellSize = 1f;
    public const float MinX = -20f, MinY = -12f;
    public const int Columns = 40, Rows = 24;
    const int CellCount = Columns * Rows;

    /// <summary>Entries of cell c are items[start[c] .. start[c + 1]).</summary>
    readonly int[] start = new int[CellCount + 1];
    readonly int[] fill = new int[CellCount];
    int[] items = new int[1024]; // a busy scene's shapes in the cells they cover

    public int CellStart(int cell) => start[cell];
    public int CellEnd(int cell) => start[cell + 1];
    public int Item(int index) => items[index];

    public static int Column(float x) => Math.Clamp((int)MathF.Floor((x - MinX) / CellSize), 0, Columns - 1);
    public static int Row(float y) => Math.Clamp((int)MathF.Floor((y - MinY) / CellSize), 0, Rows - 1);
    public static int CellOf(Vector2 p) => Row(p.Y) * Columns + Column(p.X);

    /// <summary>Files every shape under each cell its bounding box touches.</summary>
    public void Build(Collider2D[] colliders, int count)
    {
        Array.Clear(start);
        int total = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref colliders[i].Shape;
            int c0 = Column(s.Min.X), c1 = Column(s.Max.X), r0 = Row(s.Min.Y), r1 = Row(s.Max.Y);
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++) start[r * Columns + c + 1]++;
            total += (c1 - c0 + 1) * (r1 - r0 + 1);
        }
        for (int c = 0; c < CellCount; c++) start[c + 1] += start[c];
        if (items.Length < total) items = new int[Math.Max(total, items.Length * 2)];
        Array.Copy(start, fill, CellCount);
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref colliders[i].Shape;
            int c0 = Column(s.Min.X), c1 = Column(s.Max.X), r0 = Row(s.Min.Y), r1 = Row(s.Max.Y);
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++) items[fill[r * Columns + c]++] = i;
        }
    }
}
