/*
 * Checks the audio code at the level of numbers and samples, with no playback. The theory tests
 * feed text to MusicTheory and compare the resulting MIDI numbers, chord voicings and melody
 * tuples, and they expect a FormatException for text that cannot be read. The song test builds a
 * Sequencer from each entry of Songs.All and inspects the notes in its jobs. The voice and
 * analysis tests work on float buffers: one renders an instrument and examines its edges, the
 * other builds sine waves and asks PcmAnalysis for its list of problems.
 */
using Reefshot.Desktop.Audio;
using Reefshot.Desktop.Audio.Synth;
using Xunit;

namespace Reefshot.Tests.Audio;

public class SynthPartsTests
{
    /// <summary>
    /// Twelve semitones to the octave, with C-1 as zero: A4 is 12 × (4 + 1) + 9 = 69.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("G#5", 80)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    public void Note_names_read_as_midi_numbers(string name, int midi) => Assert.Equal(midi, MusicTheory.Note(name));

    /// <summary>
    /// Each chord tone goes to its lowest pitch at or above the floor and the result is sorted. For
    /// Bbmaj7 over 53 the tones Bb, D, F, A land on 58, 62, 53, 57, which gives 53, 57, 58, 62.
    /// </summary>
    [Theory]
    [InlineData("C", 60, new[] { 60, 64, 67 })]
    [InlineData("Am", 60, new[] { 60, 64, 69 })]     // placed at or above the floor: an inversion
    [InlineData("G7", 55, new[] { 55, 59, 62, 65 })]
    [InlineData("Fmaj7", 53, new[] { 53, 57, 60, 64 })]
    [InlineData("Bbmaj7", 53, new[] { 53, 57, 58, 62 })]
    [InlineData("Csus4", 60, new[] { 60, 65, 67 })]
    public void Chords_are_voiced_within_an_octave_above_the_floor(string symbol, int floor, int[] notes)
    {
        Assert.Equal(notes, MusicTheory.Voicing(symbol, floor));
        Assert.All(notes, n => Assert.InRange(n, floor, floor + 11));
    }

    [Theory]
    [InlineData("H4:1")]          // not a note
    [InlineData("C5")]            // no length
    [InlineData("C5:0")]          // no time
    [InlineData("C5:1 | D5:4")]   // bar line in mid-bar
    public void Bad_melody_lines_are_refused_with_a_message(string line) =>
        Assert.Throws<FormatException>(() => MusicTheory.Melody(line));

    [Fact]
    public void Melody_lines_give_onsets_in_beats_and_rests_as_minus_one()
    {
        // Onsets are running sums of the lengths, so E5 starts at 1.5 + 0.5 = 2. The bar line
        // takes no time, and G4 starts at 4.
        var notes = MusicTheory.Melody("C5:1.5 r:0.5 E5:2 | G4:4 |");
        Assert.Equal(new[] { (0.0, 1.5, 72), (1.5, 0.5, -1), (2.0, 2.0, 76), (4.0, 4.0, 67) }, notes);
    }

    [Fact]
    public void Unknown_chord_qualities_are_refused() => Assert.Throws<FormatException>(() => MusicTheory.Chord("Cdim13"));

    [Fact]
    public void Every_song_fills_its_bars_and_has_music_in_every_part()
    {
        foreach (var song in Songs.All)
        {
            var sequencer = new Sequencer(song);   // throws when melody and chords disagree in length
            // Set equality fails both ways: on a part that never sounds and on a voice the song
            // does not list. The melody voice is appended because it is held apart from Parts.
            var voices = sequencer.Jobs.SelectMany(j => j.Notes).Select(n => n.Voice).ToHashSet();
            Assert.True(voices.SetEquals(song.Parts.Select(p => p.Voice).Append(song.MelodyVoice)), song.Id);
            Assert.All(song.Parts, p => Assert.Equal(0, p.Pattern.Length % Song.StepsPerBar));
            Assert.InRange(song.LoopSamples / (double)SoundBank.SampleRate, 30, 60);
        }
    }

    [Theory]
    [InlineData("Flute", 440f)]
    [InlineData("Keys", 262f)]
    [InlineData("Bass", 55f)]
    [InlineData("Lead", 880f)]
    [InlineData("Pluck", 330f)]
    [InlineData("Pad", 220f)]
    [InlineData("Bell", 1320f)]
    [InlineData("Brass", 392f)]
    [InlineData("Harp", 523f)]
    [InlineData("Kick", 0f)]
    [InlineData("Snare", 0f)]
    [InlineData("Hat", 0f)]
    [InlineData("Shaker", 0f)]
    public void Every_voice_starts_and_ends_in_silence_and_stays_in_range(string name, float freq)
    {
        var voice = Enum.Parse<Voice>(name);
        const float gate = 0.4f;
        // The 100 spare samples give the last assertion a tail to read: the renderer must leave it
        // at zero.
        var x = new float[(int)(Instruments.Length(voice, gate) * SoundBank.SampleRate) + 100];
        Instruments.Render(voice, x, freq, gate, 1f, 7);
        float peak = Mastering.Peak(x);
        Assert.InRange(peak, 0.05f, 2f);
        // The limits at both edges scale with the peak, so quiet and loud voices are judged alike.
        Assert.True(Math.Abs(x[0]) < 0.02f * peak, "starts on a step");
        int end = (int)MathF.Ceiling(Instruments.Length(voice, gate) * SoundBank.SampleRate);
        Assert.True(Math.Abs(x[end - 1]) < 0.01f * peak, "ends on a step");
        Assert.All(x[end..], v => Assert.Equal(0f, v));
    }

    [Fact]
    public void The_analysis_flags_a_loop_whose_end_does_not_meet_its_start()
    {
        const int rate = SoundBank.SampleRate;
        // The buffer lasts one second, so 220 cycles close on themselves. With 220.25 the wave
        // stops a quarter cycle on, near its 0.3 peak, and jumps back to 0 at the loop point.
        float[] Sine(double cycles) => Enumerable.Range(0, rate).Select(i => 0.3f * MathF.Sin((float)(2 * Math.PI * cycles * i / rate))).ToArray();
        var whole = PcmAnalysis.Of(new PcmClip("t", 0, Sine(220), rate, loops: true));
        var broken = PcmAnalysis.Of(new PcmClip("t", 0, Sine(220.25), rate, loops: true));
        Assert.Empty(whole.Problems(loops: true));
        Assert.Contains(broken.Problems(loops: true), p => p.Contains("seam"));
        var clipped = PcmAnalysis.Of(new PcmClip("t", 0, [0f, 1f, -1f, 0f], rate, loops: false));
        Assert.Contains(clipped.Problems(loops: false), p => p.Contains("clips"));
    }
}
