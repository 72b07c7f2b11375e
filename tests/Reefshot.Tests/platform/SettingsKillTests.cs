/*
 * Kills a child process in the middle of saving, ten times over in one folder, and checks that the
 * settings left behind load as one whole save. RunChildAndKill starts this test assembly as a
 * program through ChildCommand, reads the generation number printed after each save, and kills the
 * child once enough have come. Every round carries on from the files of the one before, so the
 * generations must keep rising.
 */
using System.Diagnostics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public sealed class SettingsKillTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    [Trait(Tier.NAME, Tier.WINDOW)]
    public void AProcessKilledWhileSavingLeavesTheOldOrTheNewValues()
    {
        int lastSeen = 0;
        // The uneven counts let the kills land at different moments.
        foreach (int savesBeforeKill in new[] { 3, 17, 40, 9, 25, 6, 31, 12, 2, 21 })
        {
            int seen = RunChildAndKill(savesBeforeKill);
            Assert.True(File.Exists(Path.Combine(dir, FileSettingsStore.FileName)), "the kill left no settings.json");
            var log = new StringWriter();
            var store = new FileSettingsStore(dir, new TextLogSink(log));

            // never damaged: a complete save under the real name, or a newer complete one not yet renamed
            Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
            Assert.True(store.LoadNote == null || store.LoadNote.Contains("interrupted save"), store.LoadNote);
            int gen = store.GetInt("k0");
            // The loaded generation may be higher than the last one read, because the child goes
            // on saving between its report and the kill.
            Assert.True(gen >= seen, $"loaded generation {gen}, but {seen} had been saved");
            Assert.True(gen > lastSeen);
            // A save writes one generation into all its values, so a mix of two saves would show
            // up here as a mismatch.
            for (int k = 0; k < SettingsSaveChild.Keys; k++) Assert.Equal(gen, store.GetInt("k" + k));
            Assert.Equal(gen + 0.5f, store.GetFloat("f"));
            // The tilde ends the number: without it, "generation 1" would also match generation
            // 12.
            Assert.StartsWith($"generation {gen}~", store.GetString("s"));
            lastSeen = gen;
        }
    }

    /// <summary>Starts the saving child, kills it as soon as it reports <paramref name="saves"/> saves, and gives the last one it reported.</summary>
    int RunChildAndKill(int saves)
    {
        var (file, prefix) = ChildCommand();
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in prefix) start.ArgumentList.Add(a);
        start.ArgumentList.Add(SettingsSaveChild.Flag);
        start.ArgumentList.Add(dir);

        using var child = Process.Start(start)!;
        // The error output is read and thrown away, as a full pipe would block the child.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        int first = -1, last = -1;
        try
        {
            string line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                last = int.Parse(line);
                if (first < 0) first = last;
                // Counts from the first number seen, since generations go on from earlier rounds:
                // with saves at 3 and a first line of 8, it stops at 10.
                if (last - first + 1 >= saves) break;
            }
        }
        finally
        {
            // killed while it goes on saving: the kill lands somewhere inside a save
            if (!child.HasExited) child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Assert.True(last > 0, "the child process never saved");
        return last;
    }

    /// <summary>The host and arguments that run this test assembly as a program.</summary>
    static (string file, string[] prefix) ChildCommand()
    {
        string assembly = typeof(SettingsSaveChild).Assembly.Location;
        string host = Environment.ProcessPath;
        // A test runner may be a program of its own rather than dotnet, and that one can't run
        // "exec"; the dotnet host is then taken from the environment or found on the path.
        if (host == null || !Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return (host, new[] { "exec", assembly });
    }
}
