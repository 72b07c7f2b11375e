/*
 * Measures the synthesised sounds as numbers, since nobody listens during a test run. Clips come
 * from one lazily generated bank, and PcmAnalysis supplies length, peak, RMS, offset and edge
 * figures, while the helpers at the end add a loudest-moment level and a rough pitch. Some tests
 * hold a clip to fixed limits; others compare clips with each other, such as effects against music
 * or one cannon against the next. The limits act as the specification for anyone retuning a sound.
 */
using Reefshot.Content;
using Reefshot.Desktop.Audio;
using Xunit;

namespace Reefshot.Tests.Audio;

public class SoundBankTests
{
    // Synthesis takes a few hundred milliseconds; the tests share one bank.
    internal static readonly Lazy<SoundBank> Shared = new(SoundBank.Generate);
    static SoundBank Bank => Shared.Value;

    /// <summary>
    /// One theory case per id, so a failing sound is named in the test report and the others still
    /// run.
    /// </summary>
    public static TheoryData<string> EffectIds => new(ClipIds.Effects);
    public static TheoryData<string> MusicIds => new(ClipIds.Music);

    [Theory]
    [MemberData(nameof(EffectIds))]
    public void Every_effect_is_short_audible_and_clean(string id)
    {
        var takes = Bank.Variants(id);
        Assert.NotEmpty(takes);
        foreach (var clip in takes)
        {
            var a = PcmAnalysis.Of(clip);
            Assert.False(clip.Loops);
            Assert.InRange(a.Seconds, 0.04, 2.0);
            Assert.InRange(a.Peak, 0.3f, 0.9f);          // loud enough to hear, at least 1 dB under full scale
            // -30 dBFS is an RMS of about 0.03 of full scale.
            Assert.True(a.RmsDb > -30, $"{id}: RMS {a.RmsDb:F1} dBFS");
            Assert.True(Math.Abs(a.DcOffset) < 0.002f, $"{id}: DC {a.DcOffset}");
            // A clip that starts or stops away from zero makes a click. The end is held to a limit
            // ten times tighter than the start.
            Assert.True(a.EdgeStart < 0.01f && a.EdgeEnd < 0.001f, $"{id}: starts or ends on a step");
            Assert.Empty(a.Problems(loops: false));
        }
    }

    [Theory]
    [MemberData(nameof(MusicIds))]
    public void Every_music_track_is_a_seamless_loop_of_half_a_minute_to_a_minute(string id)
    {
        // Effects may have several takes, but a music track must have exactly one.
        var clip = Assert.Single(Bank.Variants(id));
        var a = PcmAnalysis.Of(clip);
        Assert.True(clip.Loops);
        Assert.InRange(a.Seconds, 30, 60);
        Assert.True(a.Peak < 0.5f, $"{id}: peak {a.PeakDb:F1} dBFS");
        Assert.True(a.RmsDb > -30, $"{id}: RMS {a.RmsDb:F1} dBFS");
        Assert.True(Math.Abs(a.DcOffset) < 0.001f);
        // Played round, the last sample runs into the first like any two neighbours inside the track.
        Assert.True(a.SeamJump <= a.SmoothJump, $"{id}: seam {a.SeamJump} vs 99.9% step {a.SmoothJump}");
        var x = clip.Samples;
        // Compares the last step inside the track with the step from its last sample to its first.
        // Two ordinary steps of opposite sign can differ by twice SmoothJump, so that is the
        // allowance; a sharper bend at the seam would be heard as a tick.
        Assert.True(Math.Abs((x[^1] - x[^2]) - (x[0] - x[^1])) <= 2 * a.SmoothJump, "the slope carries on across the seam");
        // No silent gap anywhere: every second of the loop has sound in it.
        for (int s = 0; s + clip.SampleRate <= x.Length; s += clip.SampleRate)
            Assert.True(Rms(x.AsSpan(s, clip.SampleRate)) > 0.01f, $"{id}: quiet second at {s / clip.SampleRate}");
    }

    [Fact]
    public void Music_sits_well_below_the_effects()
    {
        // Takes the loudest figures over the music tracks, so each effect is measured against the
        // worst case.
        float musicRms = 0, musicPeak = 0;
        foreach (string id in ClipIds.Music)
        {
            var a = PcmAnalysis.Of(Bank.Variants(id)[0]);
            musicRms = Math.Max(musicRms, a.Rms);
            musicPeak = Math.Max(musicPeak, a.Peak);
        }
        foreach (string id in ClipIds.Effects)
            foreach (var clip in Bank.Variants(id))
            {
                // The effect's loudest 50 ms is set against the music's RMS over a whole track.
                // Six dB is about double the amplitude: with music at 0.1, an effect must reach
                // about 0.2.
                double gapDb = PcmAnalysis.Db(LoudestWindow(clip)) - PcmAnalysis.Db(musicRms);
                Assert.True(gapDb >= 6, $"{id} is only {gapDb:F1} dB above the music");
                Assert.True(PcmAnalysis.Of(clip).Peak > musicPeak, $"{id} peaks under the music");
            }
    }

    [Fact]
    public void Cannon_shots_deepen_and_lengthen_with_the_cannon_number()
    {
        // The starting values let shot 0 pass both comparisons, as it has no shot before it.
        double lastPitch = double.MaxValue, lastLength = 0;
        for (int i = 0; i < ClipIds.SHOT_COUNT - 1; i++)
        {
            var clip = Bank.Variants(ClipIds.Shot(i))[0];
            double pitch = CrossingRate(clip, 0.06);
            // Each shot must be more than 3% lower than the last: after a rate of 400 crossings
            // per second, the next has to be under 388. Only the first 60 ms are measured.
            Assert.True(pitch < lastPitch * 0.97, $"shot {i} is not deeper than shot {i - 1}");
            Assert.True(clip.Seconds > lastLength);
            lastPitch = pitch;
            lastLength = clip.Seconds;
        }
        // The last index is the power shot. It is held only to length, not to the falling pitch.
        var power = Bank.Variants(ClipIds.Shot(ClipIds.SHOT_COUNT - 1))[0];
        Assert.True(power.Seconds > lastLength, "the power shot is the longest");
    }

    [Fact]
    public void Coin_takes_vary_the_pitch_a_little()
    {
        var takes = Bank.Variants(ClipIds.COIN);
        Assert.True(takes.Length >= 3);
        double first = CrossingRate(takes[0], 0.3);
        var rates = takes.Select(t => CrossingRate(t, 0.3)).ToList();
        // No two takes may have the same rate, yet each stays within 10% of the first, so repeated
        // coins vary but still sound like one coin.
        Assert.Equal(rates.Count, rates.Distinct().Count());
        Assert.All(rates, r => Assert.InRange(r / first, 0.9, 1.1));
    }

    [Fact]
    public void Synthesis_is_the_same_every_time()
    {
        var again = SoundBank.Generate();
        // Ids are sorted before comparing, so the order in which the bank lists them does not
        // matter; the samples below must match exactly.
        Assert.Equal(Bank.Ids.OrderBy(i => i, StringComparer.Ordinal), again.Ids.OrderBy(i => i, StringComparer.Ordinal));
        foreach (string id in Bank.Ids)
        {
            var a = Bank.Variants(id);
            var b = again.Variants(id);
            Assert.Equal(a.Length, b.Length);
            for (int v = 0; v < a.Length; v++) Assert.True(a[v].Samples.AsSpan().SequenceEqual(b[v].Samples), $"{id} take {v} differs");
        }
    }

    [Fact]
    public void Unknown_ids_have_no_takes()
    {
        // Shots end at shot.9, so this is the first id past the end. Both it and null give an
        // empty list, not null or an exception.
        Assert.Empty(Bank.Variants("shot.10"));
        Assert.Empty(Bank.Variants(null));
    }

    static float Rms(ReadOnlySpan<float> x)
    {
        // Squares are summed in double because a second of audio adds up tens of thousands of
        // small terms. The span must not be empty, or the division gives NaN.
        double s = 0;
        foreach (float v in x) s += v * (double)v;
        return (float)Math.Sqrt(s / x.Length);
    }

    // The loudness a listener hears at the clip's loudest moment: the highest RMS over 50 ms windows.
    static float LoudestWindow(PcmClip clip)
    {
        int w = clip.SampleRate / 20;
        float best = 0;
        // Windows advance by half their length, so a burst split by one window's edge falls nearer
        // the middle of the next. A clip shorter than one window gives 0.
        for (int s = 0; s + w <= clip.Samples.Length; s += w / 2) best = Math.Max(best, Rms(clip.Samples.AsSpan(s, w)));
        return best;
    }

    // Zero crossings per second over the first part of a clip: a rough pitch.
    static double CrossingRate(PcmClip clip, double seconds)
    {
        // A clip shorter than the requested time is measured over its real length, and the
        // division below uses the same n, so the rate stays per second.
        int n = Math.Min(clip.Samples.Length, (int)(seconds * clip.SampleRate)), crossings = 0;
        // Zero counts as positive here. A pure tone crosses twice per cycle, so 100 Hz gives about
        // 200; the tests only compare these rates with each other, so the factor cancels out.
        for (int i = 1; i < n; i++)
            if ((clip.Samples[i - 1] < 0) != (clip.Samples[i] < 0)) crossings++;
        return crossings / (n / (double)clip.SampleRate);
    }
}
