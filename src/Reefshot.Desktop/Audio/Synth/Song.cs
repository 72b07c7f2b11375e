namespace Reefshot.Desktop.Audio.Synth;

/// <summary>How a part turns its pattern into notes.</summary>
internal enum PartKind
{
    /// <summary>Every hit plays the bar's whole chord.</summary>
    Chord,
    /// <summary>Every hit plays the next chord tone, rising through two octaves.</summary>
    Arpeggio,
    /// <summary>Hits play the chord's root; 'o' an octave up, '5' the fifth.</summary>
    Bass,
    /// <summary>Hits play the voice unpitched.</summary>
    Drum,
}

/// <summary>
/// One accompaniment part. The pattern has 16 steps per bar and repeats; 'X' is an accented hit, 'x' a
/// soft one, 'o' and '5' bass hits, '.' a rest. A note lasts until the next hit.
/// </summary>
/// <param name="Voice">The instrument that plays the part.</param>
/// <param name="Kind">What the part plays of the harmony.</param>
/// <param name="Pattern">The bar's 16 steps, as above.</param>
/// <param name="Gain">The part's level in the mix.</param>
/// <param name="Floor">MIDI note at or above which chord tones are placed (it sets the register).</param>
/// <param name="Echo">Share of the part sent to the song's echo.</param>
internal sealed record Part(Voice Voice, PartKind Kind, string Pattern, float Gain, int Floor = 60, float Echo = 0f);

/// <summary>
/// A looping song: tempo, one chord per bar, a melody line and the parts that accompany it.
/// Melody tokens are NOTE:BEATS ("E5:1.5", "G#4:0.5") or r:BEATS for a rest; '|' marks a bar line.
/// </summary>
internal sealed record Song(
    string Id, int Bpm, string[] Chords, string Melody, Voice MelodyVoice, float MelodyGain, float MelodyEcho,
    Part[] Parts, float EchoBeats, float EchoFeedback)
{
    public const int StepsPerBar = 16;
    public int Bars => Chords.Length;
    public double BeatSamples => SoundBank.SampleRate * 60.0 / Bpm;
    public double StepSamples => BeatSamples / 4;
    public int LoopSamples => (int)Math.Round(Bars * 4 * BeatSamples);
}
