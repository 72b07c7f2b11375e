namespace Reefshot.Desktop.Audio.Synth;

/// <summary>Note names, chord symbols and melody lines, read into MIDI note numbers.</summary>
internal static class MusicTheory
{
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>"C", "F#", "Bb" → pitch class 0–11; the length of the name read.</summary>
    static int PitchClass(string text, out int length)
    {
        int pc = text.Length == 0 ? -1 : "C.D.EF.G.A.B".IndexOf(char.ToUpperInvariant(text[0]));
        if (pc < 0 || text[0] == '.') throw new FormatException($"'{text}' is not a note name");
        length = 1;
        if (text.Length > 1 && text[1] == '#') { pc++; length = 2; }
        else if (text.Length > 1 && text[1] == 'b') { pc--; length = 2; }
        return (pc + 12) % 12;
    }

    /// <summary>"A4" → 69, "Bb3" → 58.</summary>
    public static int Note(string name)
    {
        int pc = PitchClass(name, out int length);
        if (!int.TryParse(name.AsSpan(length), out int octave)) throw new FormatException($"'{name}' has no octave");
        return 12 * (octave + 1) + pc;
    }

    /// <summary>A chord symbol's root pitch class and its intervals above the root.</summary>
    public static (int root, int[] intervals) Chord(string symbol)
    {
        int root = PitchClass(symbol, out int length);
        int[] intervals = symbol[length..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "add9" => [0, 4, 7, 14],
            "6" => [0, 4, 7, 9],
            var q => throw new FormatException($"unknown chord quality '{q}' in '{symbol}'"),
        };
        return (root, intervals);
    }

    /// <summary>The chord's tones, each at its lowest place at or above <paramref name="floor"/>, low to high.</summary>
    public static int[] Voicing(string symbol, int floor)
    {
        var (root, intervals) = Chord(symbol);
        var notes = new int[intervals.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            int pc = (root + intervals[i]) % 12;
            notes[i] = floor + ((pc - floor % 12) + 12) % 12;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The root at its lowest place at or above <paramref name="floor"/>.</summary>
    public static int Root(string symbol, int floor) => floor + ((Chord(symbol).root - floor % 12) + 12) % 12;

    /// <summary>A melody line → (start beat, beats, MIDI note or -1 for a rest); bar lines are checked.</summary>
    public static List<(double start, double beats, int midi)> Melody(string line, int beatsPerBar = 4)
    {
        var notes = new List<(double, double, int)>();
        double at = 0;
        foreach (var token in line.Replace("|", " | ").Split((char[])null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                if (Math.Abs(at / beatsPerBar - Math.Round(at / beatsPerBar)) > 1e-9)
                    throw new FormatException($"bar line at beat {at}, not on a bar");
                continue;
            }
            int colon = token.IndexOf(':');
            if (colon < 0 || !double.TryParse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture, out double beats) || beats <= 0)
                throw new FormatException($"melody token '{token}' is not NOTE:BEATS");
            string name = token[..colon];
            notes.Add((at, beats, name == "r" ? -1 : Note(name)));
            at += beats;
        }
        return notes;
    }
}
