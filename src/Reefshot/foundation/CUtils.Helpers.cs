using System.Globalization;
using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>Random, list, angle and hierarchy helpers of the battle code.</summary>
public static partial class CUtils
{
    /// <summary>A uniform element of <paramref name="arr"/>; the default value for an empty array.</summary>
    public static T GetRandom<T>(T[] arr)
    {
        if (arr == null || arr.Length == 0) return default;
        return arr[Rand.Range(0, arr.Length)];
    }

    /// <summary>
    /// Splits <paramref name="values"/> at every <paramref name="split"/> and converts each piece, untrimmed;
    /// empty or missing text gives an empty list. A piece that does not convert is a FormatException.
    /// </summary>
    public static List<T> BuildListFromString<T>(string values, char split)
    {
        var list = new List<T>();
        if (string.IsNullOrEmpty(values)) return list;
        foreach (var piece in values.Split(split))
        {
            try { list.Add((T)Convert.ChangeType(piece, typeof(T), CultureInfo.InvariantCulture)); }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                throw new FormatException($"'{piece}' is not a {typeof(T).Name} (in \"{values}\")", e);
            }
        }
        return list;
    }

    /// <summary>
    /// The rotation about z that turns an upward sprite toward <paramref name="direction"/>: the unsigned
    /// angle from straight up, negative when the direction points right. A zero vector gives 0.
    /// </summary>
    public static float GetAngle(Vector2 direction)
    {
        float length = direction.Length();
        if (length < 1e-12f) return 0f;
        float cos = Math.Clamp(direction.Y / length, -1f, 1f);
        float angle = MathF.Acos(cos) * (180f / MathF.PI);
        return direction.X > 0f ? -angle : angle;
    }

    /// <summary>A new list of the direct children of <paramref name="parent"/>, in order.</summary>
    public static List<Transform> GetChildren(Transform parent)
    {
        var list = new List<Transform>(parent.ChildCount);
        for (int i = 0; i < parent.ChildCount; i++) list.Add(parent.GetChild(i));
        return list;
    }

    /// <summary>A new list of the active direct children of <paramref name="parent"/>, in order.</summary>
    public static List<Transform> GetActiveChildren(Transform parent)
    {
        var list = new List<Transform>(parent.ChildCount);
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.ActiveSelf) list.Add(child);
        }
        return list;
    }

    /// <summary>Whether any direct child of <paramref name="parent"/> is active (a bullet still in flight); false without a parent.</summary>
    public static bool HasActiveChild(Transform parent)
    {
        if (parent == null) return false;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.ActiveSelf) return true;
        return false;
    }
}
