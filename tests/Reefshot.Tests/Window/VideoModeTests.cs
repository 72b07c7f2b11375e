using System.Text.RegularExpressions;
using Xunit;

namespace Reefshot.Tests;

/// <summary>
/// Fullscreen never changes the desktop's resolution: only handing the window to a monitor (true
/// fullscreen) makes the system pick a video mode, so the desktop program never asks for it.
/// </summary>
public class VideoModeTests
{
    static readonly Regex ModeCalls = new(@"Raylib\.(ToggleFullscreen|ToggleBorderlessWindowed|SetWindowMonitor)\s*\(|ConfigFlags\.FullscreenMode");

    [Fact]
    public void NothingInTheDesktopProgramHandsTheWindowToAMonitor()
    {
        string desktop = Path.Combine(Architecture.SourceGraph.RepositoryRoot(), "src", "Reefshot.Desktop");
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(desktop, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                if (ModeCalls.IsMatch(lines[i])) found.Add($"{Path.GetRelativePath(desktop, file)}:{i + 1}: {lines[i].Trim()}");
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
