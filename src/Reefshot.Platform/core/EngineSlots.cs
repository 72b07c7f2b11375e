namespace Reefshot.Platform;

/// <summary>
/// The state one engine owns beyond its objects: the single instances other code reaches and the
/// values that outlive a component, one slot per type. Made with the engine and gone with it, so a new
/// engine (a test's fresh host, the monkey's restart) never sees the last one's state, and engines on
/// different threads never share any.
/// </summary>
public sealed class EngineSlots
{
    readonly Dictionary<Type, object> slots = new(64);

    /// <summary>The object in <typeparamref name="T"/>'s slot, or null when none is there.</summary>
    public T? Get<T>() where T : class => slots.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Puts <paramref name="value"/> in <typeparamref name="T"/>'s slot (null empties it).</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value == null) slots.Remove(typeof(T));
        else slots[typeof(T)] = value;
    }

    /// <summary>Empties <typeparamref name="T"/>'s slot only while it still holds <paramref name="value"/>.</summary>
    public void Clear<T>(T value) where T : class
    {
        if (slots.TryGetValue(typeof(T), out var held) && ReferenceEquals(held, value)) slots.Remove(typeof(T));
    }

    /// <summary>The state object of <typeparamref name="T"/>, made on first use.</summary>
    public T Of<T>() where T : class, new()
    {
        if (slots.TryGetValue(typeof(T), out var value)) return (T)value;
        var made = new T();
        slots[typeof(T)] = made;
        return made;
    }
}
