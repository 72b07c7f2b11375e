using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Reefshot.Platform;

/// <summary>
/// A replay as a file: what a run needs to be played again exactly (the game's version, the store and
/// the device clock it started from, the engine options, one or more segments of frames) and the facts
/// a game keeps beside them (what was played, how it ended). On disk: a fixed head (a mark, the format,
/// the sizes and a SHA-256 of the body) and a deflated body. Every size is checked against its cap
/// before anything is read, so a truncated, garbled, huge or hand-edited file is refused with one
/// <see cref="ReplayFileException"/> and never holds the game.
/// </summary>
public sealed class ReplayFile
{
    public const int FORMAT = 1;
    /// <summary>A level is a few tens of kilobytes and a monkey's million frames a few megabytes; far more is not a replay.</summary>
    public const int MAX_FILE_BYTES = 16 * 1024 * 1024;
    public const int MAX_BODY_BYTES = 64 * 1024 * 1024;
    const int MAX_TEXT_BYTES = 64 * 1024, MAX_ENTRIES = 100_000, MAX_SEGMENTS = 100_000;
    static readonly byte[] Mark = "RSRP"u8.ToArray();
    const int HEAD_BYTES = 4 + 2 + 4 + 4 + 32;

    public string GameVersion = "";
    public readonly List<KeyValuePair<string, SettingValue>> Store = new();
    public readonly List<KeyValuePair<string, string>> Options = new();
    public readonly List<ReplaySegment> Segments = new();
    /// <summary>The game's own facts: what was played and how it ended, by name.</summary>
    public readonly List<KeyValuePair<string, long>> Facts = new();

    public long Fact(string name, long fallback = 0)
    {
        foreach (var f in Facts) if (f.Key == name) return f.Value;
        return fallback;
    }

    public bool HasFact(string name)
    {
        foreach (var f in Facts) if (f.Key == name) return true;
        return false;
    }

    public void SetFact(string name, long value)
    {
        for (int i = 0; i < Facts.Count; i++)
            if (Facts[i].Key == name) { Facts[i] = new(name, value); return; }
        Facts.Add(new(name, value));
    }

    public int Frames
    {
        get
        {
            int n = 0;
            foreach (var s in Segments) n += s.Tape.Frames;
            return n;
        }
    }

    /// <summary>A copy of a store's values to start the replay's own from.</summary>
    public void CopyStore(MemorySettingsStore store)
    {
        Store.Clear();
        foreach (var kv in store.Entries) Store.Add(kv);
        Store.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
    }

    /// <summary>A fresh in-memory store holding the values the replay started from; nothing it does reaches a file.</summary>
    public MemorySettingsStore NewStore()
    {
        var store = new MemorySettingsStore();
        foreach (var kv in Store) store.Set(kv.Key, kv.Value);
        return store;
    }

    // ---- writing ----

    public byte[] ToBytes()
    {
        var raw = new MemoryStream();
        using (var w = new BinaryWriter(raw, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(GameVersion);
            w.Write(Store.Count);
            foreach (var (key, v) in Store)
            {
                w.Write(key);
                w.Write((byte)v.Kind);
                if (v.Kind == SettingKind.Int) w.Write(v.Int);
                else if (v.Kind == SettingKind.Float) w.Write(v.Float);
                else w.Write(v.String ?? "");
            }
            w.Write(Options.Count);
            foreach (var (key, v) in Options) { w.Write(key); w.Write(v); }
            w.Write(Facts.Count);
            foreach (var (key, v) in Facts) { w.Write(key); w.Write(v); }
            w.Write(Segments.Count);
            foreach (var s in Segments)
            {
                w.Write(s.Scene);
                w.Write(s.Random);
                w.Write(s.Cosmetic);
                w.Write(s.GameTime);
                w.Write(s.RealTime);
                w.Write(s.TimeScale);
                w.Write(s.ClockTicks);
                w.Write(s.WebSeed);
                w.Write(s.Tape.Frames);
                w.Write(s.Tape.Length);
                w.Write(s.Tape.Bytes);
                w.Write(s.Answers.Count);
                foreach (var a in s.Answers)
                {
                    w.Write(a.Frame);
                    w.Write(a.Request);
                    Optional(w, a.Error);
                    Optional(w, a.Body);
                }
            }
        }
        var body = new MemoryStream();
        using (var z = new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true)) raw.WriteTo(z);
        var packed = body.ToArray();
        var file = new byte[HEAD_BYTES + packed.Length];
        Mark.CopyTo(file, 0);
        BitConverter.TryWriteBytes(file.AsSpan(4), (ushort)FORMAT);
        BitConverter.TryWriteBytes(file.AsSpan(6), packed.Length);
        BitConverter.TryWriteBytes(file.AsSpan(10), (int)raw.Length);
        SHA256.HashData(packed).CopyTo(file, 14);
        packed.CopyTo(file, HEAD_BYTES);
        return file;
    }

    /// <summary>Writes the file beside its final name first, so a reader never sees half of it.</summary>
    public void Write(string path)
    {
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, ToBytes());
        File.Move(temp, path, overwrite: true);
    }

    // ---- reading ----

    /// <summary>Reads a replay file: only a regular file within the cap is opened at all (see <see cref="SafeFile.ReadBytes"/>).</summary>
    public static ReplayFile Read(string path)
    {
        byte[] bytes;
        try { bytes = SafeFile.ReadBytes(path, MAX_FILE_BYTES); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw Bad(e.Message); }
        return FromBytes(bytes);
    }

    public static ReplayFile FromBytes(byte[] file)
    {
        if (file.Length > MAX_FILE_BYTES) throw Bad($"it is larger than {MAX_FILE_BYTES / 1024} KiB");
        if (file.Length < HEAD_BYTES || !file.AsSpan(0, 4).SequenceEqual(Mark)) throw Bad("it is not a replay");
        int format = BitConverter.ToUInt16(file, 4);
        if (format != FORMAT) throw Bad($"it is of format {format}, and this game reads format {FORMAT}");
        int packed = BitConverter.ToInt32(file, 6), rawLength = BitConverter.ToInt32(file, 10);
        if (packed != file.Length - HEAD_BYTES) throw Bad("it is cut short or has bytes added");
        if (rawLength <= 0 || rawLength > MAX_BODY_BYTES) throw Bad("its body's size is out of range");
        if (!SHA256.HashData(file.AsSpan(HEAD_BYTES)).AsSpan().SequenceEqual(file.AsSpan(14, 32))) throw Bad("its checksum does not match: it was damaged or edited");

        var raw = new byte[rawLength];
        try
        {
            using var z = new DeflateStream(new MemoryStream(file, HEAD_BYTES, packed), CompressionMode.Decompress);
            int total = 0, n;
            while (total < raw.Length && (n = z.Read(raw, total, raw.Length - total)) > 0) total += n;
            if (total != raw.Length || z.ReadByte() >= 0) throw Bad("its body is not the size its head says");
        }
        catch (InvalidDataException) { throw Bad("its body cannot be unpacked"); }

        try { return Parse(new BinaryReader(new MemoryStream(raw), Encoding.UTF8)); }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentException or FormatException or DecoderFallbackException)
        {
            throw Bad("its body is malformed");
        }
    }

    static ReplayFile Parse(BinaryReader r)
    {
        var f = new ReplayFile { GameVersion = Text(r) };
        for (int i = Count(r, MAX_ENTRIES); i > 0; i--)
        {
            string key = Text(r);
            var kind = (SettingKind)r.ReadByte();
            f.Store.Add(new(key, kind switch
            {
                SettingKind.Int => SettingValue.Of(r.ReadInt32()),
                SettingKind.Float => SettingValue.Of(r.ReadSingle()),
                SettingKind.String => SettingValue.Of(Text(r)),
                _ => throw new InvalidDataException(),
            }));
        }
        for (int i = Count(r, MAX_ENTRIES); i > 0; i--) f.Options.Add(new(Text(r), Text(r)));
        for (int i = Count(r, MAX_ENTRIES); i > 0; i--) f.Facts.Add(new(Text(r), r.ReadInt64()));
        for (int i = Count(r, MAX_SEGMENTS); i > 0; i--)
        {
            var s = new ReplaySegment
            {
                Scene = r.ReadInt32(),
                Random = r.ReadUInt64(),
                Cosmetic = r.ReadUInt64(),
                GameTime = r.ReadDouble(),
                RealTime = r.ReadDouble(),
                TimeScale = r.ReadSingle(),
                ClockTicks = r.ReadInt64(),
                WebSeed = r.ReadInt64(),
            };
            int frames = Count(r, int.MaxValue);
            int length = Count(r, (int)(r.BaseStream.Length - r.BaseStream.Position));
            if (frames > length) throw new InvalidDataException(); // every frame takes a byte at least
            s.Tape = ReplayTape.Of(r.ReadBytes(length), frames);
            for (int n = Count(r, MAX_ENTRIES); n > 0; n--)
            {
                int frame = Count(r, frames), request = Count(r, MAX_ENTRIES);
                s.Answers.Add(new WebAnswer(frame, request, Optional(r), Optional(r)));
            }
            if (s.ClockTicks < DateTime.MinValue.Ticks || s.ClockTicks > DateTime.MaxValue.Ticks) throw new InvalidDataException();
            if (!double.IsFinite(s.GameTime) || !double.IsFinite(s.RealTime) || !float.IsFinite(s.TimeScale) || s.TimeScale < 0f) throw new InvalidDataException();
            f.Segments.Add(s);
        }
        if (r.BaseStream.Position != r.BaseStream.Length || f.Segments.Count == 0) throw new InvalidDataException();
        return f;
    }

    static void Optional(BinaryWriter w, string? text)
    {
        w.Write(text != null);
        if (text != null) w.Write(text);
    }

    static string? Optional(BinaryReader r) => r.ReadBoolean() ? Text(r) : null;

    static int Count(BinaryReader r, int max)
    {
        int n = r.ReadInt32();
        if (n < 0 || n > max) throw new InvalidDataException();
        return n;
    }

    static string Text(BinaryReader r)
    {
        // the length is read by hand: BinaryReader would trust it and allocate whatever it says
        int length = r.Read7BitEncodedInt();
        if (length < 0 || length > MAX_TEXT_BYTES || length > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException();
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(r.ReadBytes(length));
    }

    static ReplayFileException Bad(string why) => new($"the replay cannot be played: {why}");
}

/// <summary>A replay file that cannot be played; the message is one line for the player.</summary>
public sealed class ReplayFileException : Exception
{
    public ReplayFileException(string message) : base(message) { }
}
