using System.Numerics;

namespace Reefshot.Platform;

/// <summary>A group that places its children itself; the canvas system arranges it every pass while it is enabled.</summary>
public interface ILayoutGroup
{
    void Arrange();
}

/// <summary>
/// Lays its active children out in rows of <see cref="Columns"/> cells of <see cref="CellSize"/>,
/// <see cref="Spacing"/> apart, left to right and top to bottom, the whole grid centred in the group's
/// rectangle. Each child is centred in its cell at its own size.
/// </summary>
public sealed class GridLayoutGroup : Component, ILayoutGroup
{
    public int Columns = 1;
    public Vector2 CellSize = new(100f, 100f);
    public Vector2 Spacing;

    public void Arrange()
    {
        var rect = GetComponent<UIRect>();
        if (rect == null) return;
        var kids = Transform.children;
        int count = 0;
        for (int i = 0; i < kids.Count; i++) if (kids[i].GameObject.ActiveSelf) count++;
        if (count == 0) return;
        int columns = Math.Max(1, Columns);
        int rows = (count + columns - 1) / columns;
        int across = Math.Min(count, columns);
        var grid = new Vector2(across * CellSize.X + (across - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var topLeft = rect.LocalCenter + new Vector2(-grid.X, grid.Y) * 0.5f;
        int n = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (!child.GameObject.ActiveSelf) continue;
            int row = n / columns, column = n % columns;
            n++;
            var centre = topLeft + new Vector2((column + 0.5f) * CellSize.X + column * Spacing.X, -(row + 0.5f) * CellSize.Y - row * Spacing.Y);
            var r = child.GameObject.GetComponent<UIRect>();
            child.LocalPosition = r != null ? centre + (r.Pivot - new Vector2(0.5f)) * r.Size : centre;
        }
    }
}
