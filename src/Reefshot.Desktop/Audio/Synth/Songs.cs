/*
 * Holds the music loops as plain data: a tempo, one chord per bar, a melody and accompanying parts
 * for each. Nothing is parsed or rendered here; a Sequencer built from a Song turns it into notes
 * and mixes them. Song.Bars is the chord count, and the Sequencer throws a FormatException unless
 * the melody, rests included, lasts four beats per chord, so the two must change together. The
 * home loop's 16 chords need 64 beats, the aquarium's 12 need 48. The patterns are 16 steps long,
 * exactly one bar, so they start afresh with every chord.
 */
using Reefshot.Content;

namespace Reefshot.Desktop.Audio.Synth;

/// <summary>The three music loops. Each ends on a chord that leads back into its first bar.</summary>
internal static class Songs
{
    /// <summary>
    /// Built once, when the class is first used, so callers share the same Song objects and their
    /// arrays. A melody of the wrong length passes here and fails only when a Sequencer is built
    /// from its song.
    /// </summary>
    public static readonly Song[] All = { Menu(), Battle(), Tank() };

    // Home: calm, a flute over soft keys and a gentle shaker.
    static Song Menu() => new(
        ClipIds.MUSIC_MENU, 84,
        ["C", "Am", "F", "G", "C", "Am", "Dm", "G", "F", "G", "Em", "Am", "Dm", "G", "C", "G7"],
        """
        G4:0.5 C5:0.5 E5:1.5 D5:0.5 C5:1 | E5:1 A4:1 C5:1.5 B4:0.5 | A4:1.5 C5:0.5 F5:1 E5:0.5 D5:0.5 | B4:1 D5:1 G5:2 |
        G5:1.5 E5:0.5 C5:1 E5:1 | A5:1.5 G5:0.5 E5:1 C5:1 | D5:1 F5:1 A5:1 G5:0.5 F5:0.5 | D5:3 r:1 |
        C5:0.5 F5:0.5 A5:2 G5:1 | G5:0.5 F5:0.5 D5:1 B4:1 D5:1 | E5:1.5 G5:0.5 B5:1 G5:1 | A5:2 E5:1 C5:1 |
        F5:1.5 E5:0.5 D5:1 A4:1 | B4:1 D5:1 G5:1 F5:1 | E5:2 C5:1 G4:1 | B4:1 D5:1 F5:1 D5:1 |
        """,
        Voice.Flute, 0.34f, 0.2f,
        [
            new Part(Voice.Keys, PartKind.Chord, "X.......x.......", 0.16f, Floor: 53),
            new Part(Voice.Harp, PartKind.Arpeggio, "x.x.x.x.x.x.x.x.", 0.08f, Floor: 60, Echo: 0.2f),
            new Part(Voice.Bass, PartKind.Bass, "X.......x.....5.", 0.4f, Floor: 36),
            new Part(Voice.Kick, PartKind.Drum, "X.......x.......", 0.5f),
            new Part(Voice.Snare, PartKind.Drum, "....x.......x...", 0.15f),
            new Part(Voice.Shaker, PartKind.Drum, "x.X.x.X.x.X.x.X.", 0.4f),
        ],
        EchoBeats: 0.75f, EchoFeedback: 0.3f);

    // Battle: lively, a square lead over driving bass, plucked arpeggios and a four-to-the-floor beat.
    static Song Battle()
    {
        // Seven bars, 28 beats. The eighth bar is left out because the two uses below end
        // differently; a change here is heard in both.
        const string a = """
            A4:0.5 C5:0.5 E5:0.5 A5:0.5 G5:1 E5:1 | F5:1 E5:0.5 C5:0.5 A4:1 C5:1 |
            G5:0.5 E5:0.5 G5:0.5 C6:0.5 B5:1 G5:1 | D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1 |
            E5:0.5 A5:0.5 E5:0.5 A5:0.5 C6:1 B5:0.5 A5:0.5 | A5:1 F5:0.5 A5:0.5 C6:1 A5:1 |
            B5:1 G5:0.5 D5:0.5 G5:1 B5:1 |
            """;
        // Eight whole bars, 32 beats, set over the ninth to sixteenth chords (F to E).
        const string b = """
            C5:0.5 F5:0.5 A5:0.5 F5:0.5 C6:1.5 A5:0.5 | B5:1 A5:0.5 G5:0.5 D5:1 G5:1 |
            E5:0.5 G5:0.5 B5:0.5 G5:0.5 E5:1 B4:1 | C5:0.5 E5:0.5 A5:1.5 G5:0.5 E5:1 |
            F5:0.5 G5:0.5 A5:1 C6:1 A5:1 | G5:0.5 A5:0.5 B5:1 D6:1 B5:1 | C6:1.5 B5:0.5 A5:1 E5:1 | G#5:1 B5:1 E5:2 |
            """;
        // The melody is a (7 bars), a closing bar, b (8), a again (7) and another closing bar: 24
        // bars or 96 beats, matching the 24 chords. Both closing bars fall on E, and the last
        // leads back to the opening Am.
        return new(
            ClipIds.MUSIC_MAIN, 126,
            ["Am", "F", "C", "G", "Am", "F", "G", "E", "F", "G", "Em", "Am", "F", "G", "Am", "E",
             "Am", "F", "C", "G", "Am", "F", "G", "E"],
            a + " G#5:1.5 E5:0.5 B4:1 r:1 | " + b + a + " B4:0.5 E5:0.5 G#5:0.5 B5:0.5 E5:1 r:1 |",
            Voice.Lead, 0.3f, 0.15f,
            [
                new Part(Voice.Pluck, PartKind.Arpeggio, "x.x.x.x.x.x.x.x.", 0.13f, Floor: 57, Echo: 0.1f),
                new Part(Voice.Keys, PartKind.Chord, "..x...x...x...x.", 0.1f, Floor: 55),
                new Part(Voice.Bass, PartKind.Bass, "X.o.x.o.X.o.x.o.", 0.42f, Floor: 33),
                new Part(Voice.Kick, PartKind.Drum, "X...X...X...X...", 0.6f),
                new Part(Voice.Snare, PartKind.Drum, "....X.......X...", 0.32f),
                new Part(Voice.Hat, PartKind.Drum, "x.X.x.X.x.X.x.X.", 0.4f),
            ],
            EchoBeats: 0.75f, EchoFeedback: 0.25f);
    }

    // Aquarium: dreamy, a bell melody drifting in echoes over slow pads and a soft harp.
    static Song Tank() => new(
        ClipIds.MUSIC_TANK, 70,
        ["Fmaj7", "Am7", "Bbmaj7", "Csus4", "Fmaj7", "Dm7", "Gm7", "C7", "Bbmaj7", "Am7", "Gm7", "C"],
        """
        C5:1 F5:1 A5:2 | G5:1.5 E5:0.5 C5:2 | D5:1 F5:1 A5:1 F5:1 | G5:2 F5:2 |
        F5:1 A5:1 C6:2 | A5:1.5 F5:0.5 D5:2 | Bb4:1 D5:1 F5:1 A5:1 | G5:3 E5:1 |
        F5:1.5 A5:0.5 D6:2 | C6:1 A5:1 E5:2 | D5:1 F5:1 Bb5:1 A5:1 | G5:2 E5:1 C5:1 |
        """,
        Voice.Bell, 0.3f, 0.4f,
        [
            new Part(Voice.Pad, PartKind.Chord, "X...............", 0.13f, Floor: 53),
            new Part(Voice.Harp, PartKind.Arpeggio, "x.x.x.x.x.x.x.x.", 0.1f, Floor: 65, Echo: 0.3f),
            new Part(Voice.Bass, PartKind.Bass, "X.......x.......", 0.32f, Floor: 29),
            new Part(Voice.Kick, PartKind.Drum, "X.........x.....", 0.32f),
            new Part(Voice.Shaker, PartKind.Drum, "..x...x...x...x.", 0.3f),
        ],
        EchoBeats: 0.75f, EchoFeedback: 0.45f);
}
