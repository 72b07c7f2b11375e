/*
 * Checks the whole sound bank from the command line: each take of each listed clip is analysed,
 * saved as a WAV file and given a table row. One running count of problems decides both the
 * closing message and the returned code, 0 for none and 1 otherwise.
 */
using Reefshot.Content;
using Reefshot.Platform;

namespace Reefshot.Desktop.Audio;

/// <summary>--sound-check DIR: renders every clip, writes each as a WAV file and prints its figures.</summary>
public static class SoundCheck
{
    public static int Run(string dir, TextWriter output, SoundBank bank = null)
    {
        // A bank passed in is reused, so the time printed below is that of its own synthesis.
        bank ??= SoundBank.Generate();
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"cannot write sounds to '{dir}': {e.Message}");
            return 1;
        }
        output.WriteLine($"generated in {bank.GenerationTime.TotalMilliseconds:F0} ms on {Environment.ProcessorCount} cores");
        output.WriteLine($"{"clip",-18} {"seconds",8} {"peak dB",8} {"rms dB",8} {"dc",8} {"seam",8}  problems");
        int bad = 0;
        // Ids come from the game's lists, not from the bank's keys, so a clip the bank lacks is
        // still noticed.
        foreach (string id in ClipIds.Effects.Concat(ClipIds.Music))
        {
            var variants = bank.Variants(id);
            foreach (var clip in variants)
            {
                var a = PcmAnalysis.Of(clip);
                var problems = a.Problems(clip.Loops);
                if (variants.Length == 0 || problems.Count > 0) bad++;
                string name = clip.FileName(variants.Length);
                WavFile.Write(Path.Combine(dir, name + ".wav"), clip);
                // Only a loop's end runs into its start, so other clips leave this column blank.
                string seam = clip.Loops ? a.SeamJump.ToString("F4") : "";
                output.WriteLine($"{name,-18} {a.Seconds,8:F3} {a.PeakDb,8:F1} {a.RmsDb,8:F1} {a.DcOffset,8:F4} {seam,8}  {string.Join("; ", problems)}");
            }
            // An unknown id yields an empty array, which skips the loop above; two faulty takes
            // and one missing id make 3.
            if (variants.Length == 0) { bad++; output.WriteLine($"{id,-18} missing"); }
        }
        output.WriteLine(bad == 0 ? $"all clips sound; WAV files in {Path.GetFullPath(dir)}" : $"{bad} clips with problems");
        return bad == 0 ? 0 : 1;
    }
}
