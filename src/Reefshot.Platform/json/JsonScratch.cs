namespace Reefshot.Platform;

/// <summary>
/// The JSON reader and writer one engine keeps between reads and writes, so loading a level or saving a
/// record reuses their buffers. Each is lent to one caller at a time: a second read at the same moment
/// (another thread that still sees this engine as current, a read inside a read) finds none lent and
/// makes its own. A thread with no engine (the settings writes on the thread pool) always makes its own.
/// </summary>
internal sealed class JsonScratch
{
    JsonReader? reader = new();
    JsonWriter? writer = new();

    public static JsonScratch? OfCurrentEngine => Engine.Current?.json;

    public JsonReader? TakeReader() => Interlocked.Exchange(ref reader, null);
    public void Give(JsonReader taken) => Volatile.Write(ref reader, taken);

    public JsonWriter? TakeWriter() => Interlocked.Exchange(ref writer, null);
    public void Give(JsonWriter taken) => Volatile.Write(ref writer, taken);
}
