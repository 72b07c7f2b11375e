/*
 * Covers the sound path from handle arithmetic and PCM streaming up to the device and the sound
 * check that exports clips. The handle and cursor tests are pure computation, while the others use
 * the shared sound bank. Tests that expect a log line install a CollectingLog before the call that
 * should write it. The device test takes one of two branches, depending on whether the machine has
 * sound.
 */
using Reefshot.Content;
using Reefshot.Desktop.Audio;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Audio;

/// <summary>
/// xUnit runs the tests of one collection one after another, so they don't overlap with others in
/// this collection.
/// </summary>
[Collection(ConsoleOutputCollection.Name)]
public class AudioDeviceTests
{
    [Fact]
    public void Handles_name_a_slot_and_a_play_and_are_never_zero()
    {
        int generation = 0;
        var seen = new HashSet<int>();
        for (int i = 0; i < 5; i++)
        {
            // The slot stays 17 while the generation advances, so only the generation can make the
            // five handles differ. That is what lets an old handle be told from the play that
            // replaced it in the same slot.
            generation = AudioHandles.Next(generation);
            int handle = AudioHandles.Encode(17, generation);
            Assert.True(handle > 0);
            Assert.True(seen.Add(handle));
            Assert.True(AudioHandles.TryDecode(handle, out int slot, out int g));
            Assert.Equal(17, slot);
            Assert.True(AudioHandles.Matches(generation, g));
            Assert.False(AudioHandles.Matches(AudioHandles.Next(generation), g), "a replaced play no longer matches");
        }
        // Zero is what Play returns when nothing plays, so it must not decode to a slot; negative
        // values are refused too.
        Assert.False(AudioHandles.TryDecode(0, out _, out _));
        Assert.False(AudioHandles.TryDecode(-5, out _, out _));
        // The play count wraps inside its bits, and the handle stays positive.
        int wrapped = int.MaxValue;
        // Starts at the largest int and uses the highest slot, the case where an overflow would
        // most easily reach the sign bit.
        for (int i = 0; i < 3; i++) { wrapped = AudioHandles.Next(wrapped); Assert.True(AudioHandles.Encode(AudioHandles.MaxSlots - 1, wrapped) > 0); }
    }

    [Fact]
    public void A_looping_stream_reads_round_the_clip_without_a_gap()
    {
        // Samples run from 1 to 1000 and are never 0, so padding can't be mistaken for sound.
        short[] pcm = Enumerable.Range(0, 1000).Select(i => (short)(i + 1)).ToArray();
        var cursor = new PcmCursor(pcm, loop: true);
        var heard = new List<short>();
        var buffer = new short[384];
        // Ten fills of 384 give 3840 samples, passing the clip's end three times. The first time
        // is inside the third fill, which covers samples 768 to 1151 and must go back to the start
        // after 232 of them.
        for (int i = 0; i < 10; i++) { cursor.Fill(buffer); heard.AddRange(buffer); }
        for (int i = 0; i < heard.Count; i++) Assert.Equal(pcm[i % pcm.Length], heard[i]);
        Assert.False(cursor.PlayedOut(buffer.Length));
    }

    [Fact]
    public void A_stream_played_once_pads_with_silence_and_then_reports_the_end()
    {
        short[] pcm = Enumerable.Range(0, 1000).Select(i => (short)(i + 1)).ToArray();
        var cursor = new PcmCursor(pcm, loop: false);
        var buffer = new short[384];
        var heard = new List<short>();
        int fills = 0;
        // Three fills reach 1152 samples, enough for the clip's 1000, and the fourth is all
        // silence. Of the 1536 samples heard, the last 536 must be zero.
        while (!cursor.PlayedOut(buffer.Length)) { cursor.Fill(buffer); heard.AddRange(buffer); fills++; }
        Assert.Equal(pcm, heard.Take(pcm.Length));
        Assert.All(heard.Skip(pcm.Length), s => Assert.Equal(0, s));
        // The buffer holding the last sample, then one more (the stream keeps one queued), then done.
        Assert.Equal(4, fills);
    }

    [Fact]
    public void Without_a_sound_device_the_device_is_silent_and_says_so_once()
    {
        // Must come before the device is built, or a line logged by its constructor would be
        // missed.
        var log = CollectingLog.OnThisThread();
        using (var device = new RaylibAudioDevice(SoundBankTests.Shared.Value))
        {
            if (device.IsReady)
            {
                // A machine with sound: plays give live handles.
                int h = device.Play(ClipIds.COIN, 1f, false);
                Assert.NotEqual(0, h);
                device.Stop(h);
                Assert.Equal(0, device.Play("no.such.clip", 1f, false));
                return;
            }
            Assert.Contains("no sound device", Assert.Single(log.Lines));
            Assert.Equal(0, device.Play(ClipIds.MUSIC_MENU, 1f, true));
            // A null clip and a NaN volume must be harmless here, as must the handle below, which
            // this device never gave out.
            Assert.Equal(0, device.Play(null, float.NaN, false));
            device.Stop(12345);
            device.SetVolume(12345, 0.5f);
            Assert.False(device.IsPlaying(12345));
            device.Update();
        }
    }

    [Fact]
    public void The_sound_check_writes_every_clip_as_a_wav_file()
    {
        string dir = Path.Combine(Path.GetTempPath(), "reefshot-sound-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, SoundCheck.Run(dir, output, SoundBankTests.Shared.Value));
            var files = Directory.GetFiles(dir, "*.wav");
            Assert.Contains(Path.Combine(dir, "music.main.wav"), files);
            Assert.Contains(Path.Combine(dir, "fx.coin.v0.wav"), files);
            Assert.Contains(Path.Combine(dir, "shot.9.wav"), files);
            var bytes = File.ReadAllBytes(Path.Combine(dir, "ui.click.wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(SoundBank.SampleRate, BitConverter.ToInt32(bytes, 24));
            // In a plain 44-byte WAV header the sample rate is at byte 24 and the data size at
            // byte 40. The size is in bytes, so halving it gives the count of 16-bit samples.
            int samples = BitConverter.ToInt32(bytes, 40) / 2;
            Assert.Equal(SoundBankTests.Shared.Value.Variants(ClipIds.CLICK)[0].Samples.Length, samples);
            Assert.Contains("generated in", output.ToString());
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_sound_check_reports_a_folder_it_cannot_write()
    {
        // GetTempFileName creates a real file, so a folder can't be made beneath it. The check
        // must then return 1 and log a single error instead of throwing.
        string file = Path.GetTempFileName();
        var log = CollectingLog.OnThisThread();
        try { Assert.Equal(1, SoundCheck.Run(Path.Combine(file, "sub"), new StringWriter(), SoundBankTests.Shared.Value)); }
        finally { File.Delete(file); }
        Assert.Contains("cannot write sounds", Assert.Single(log.Lines));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Levels));
    }
}
