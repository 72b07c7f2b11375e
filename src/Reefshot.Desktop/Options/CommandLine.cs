using Reefshot.Foundation;

namespace Reefshot.Desktop.Options;

/// <summary>The game's command-line options.</summary>
public sealed class CommandLine
{
    public bool Help, Headless, Autoplay, Monkey, ArtBench, Profile, InstallDesktopEntry, UninstallDesktopEntry;
    public int Frames = -1;
    public int Scene = 0;
    public int Seed = Environment.TickCount;
    public string DataDir;
    public string Screenshot, InputScript, SoundCheckDir;
    public int Bench;
    /// <summary>With --screenshot: how many frames before the last are written too (--strip N).</summary>
    public int Strip;
    /// <summary>Named values handed to the game through Services.Options (font, probe address, …).</summary>
    public readonly Dictionary<string, string> Options = new();
    public string ArtSheet, ArtFilter;
    public float ArtScale = 1f;
    /// <summary>The window's size when it opens (--window WxH).</summary>
    public int WindowWidth = 1366, WindowHeight = 768;

    public const string Usage = """
usage: Reefshot.Desktop [options]
  --headless            run without a window and print one JSON line at the end
  --frames N            run N frames, then stop
  --scene INDEX         start in scene INDEX (0 home, 1 level, 2 aquarium, 3 arena, 4 free play)
  --gallery             show the art: every species, the cannons, the decorations, text in three languages
  --stress              a drawing load for --bench: 150 fishes, 100 bullets and a full UI
  --catches             free play where a 2-coin fish, an anglerfish and the mermaid are caught at 1, 3 and 5 s
  --dialogs             show an OK dialog, a Yes/No dialog over it and a toast
  --lives               show the lives pill (touch it for the free-life dialog and a reef break) and coins to touch
  --lang NAME           start in a language: English, Vietnamese or Indonesian
  --seed N              seed the game's random generator
  --autoplay            a scripted player plays (home screen, free play, the campaign's levels); with
                        --headless it reports its book and the campaign's figures
  --monkey              with --headless: a seeded random player shakes every scene it reaches, checking the
                        game's invariants each frame; exit code 1 when one broke
  --data-dir DIR        keep the settings file in DIR (also REEFSHOT_DATA_DIR)
  --probe-url URL       check the connection against URL (also REEFSHOT_PROBE_URL)
  --window WxH          open the window at W × H pixels (default 1366x768)
  --screenshot FILE     with --frames N: run N frames, write a PNG of the window, exit
  --strip N             with --screenshot: also write the N frames before the last (FILE-FRAME.png)
  --input SCRIPT        feed scripted pointer presses, drags and keys at given frames
  --bench N             draw N frames without the frame cap and print timings as JSON
  --profile             with --bench: add each part of the frame's mean milliseconds and share
  --font FILE           draw text with this TTF font
  --sound-check DIR     synthesize every sound, write each as a WAV file in DIR and print its figures
  --art-sheet FILE      write every sprite with its id to a PNG contact sheet (no window)
  --art-filter PREFIX   only the sprites whose id starts with PREFIX (with --art-sheet)
  --art-bench           build the art atlas cold, time it and its cache, print the figures
  --art-scale N         draw the sheet (or bench) at N texture pixels per design pixel (default 1)
  --install-desktop-entry    put the menu entry and its icons under the XDG data home
  --uninstall-desktop-entry  take them away again
  --help                this text
""";

    public static CommandLine Parse(string[] args) => Parse(args, Environment.GetEnvironmentVariable);

    /// <summary>The options of <paramref name="args"/>, with the variables read through <paramref name="environment"/>.</summary>
    public static CommandLine Parse(string[] args, Func<string, string> environment)
    {
        var o = new CommandLine();
        bool window = false, artScale = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // a value that is the next option means this one's value was left out
            string Next() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i] : throw new ArgumentException($"{a} needs a value");
            int NextInt(int min = int.MinValue)
            {
                var v = Next();
                if (!int.TryParse(v, out var n)) throw new ArgumentException($"{a} needs a whole number, not '{v}'");
                return n >= min ? n : throw new ArgumentException($"{a} needs a number from {min} up, not {n}");
            }
            float NextScale()
            {
                var v = Next();
                return float.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var f) && f >= 0.25f && f <= 8f
                    ? f : throw new ArgumentException($"{a} needs a number from 0.25 to 8, not '{v}'");
            }
            switch (a)
            {
                case "--help": case "-h": o.Help = true; break;
                case "--headless": o.Headless = true; break;
                case "--gallery": o.Scene = Scenes.GalleryScene.INDEX; break;
                case "--stress": o.Scene = Scenes.StressScene.INDEX; break;
                case "--dialogs": o.Scene = Scenes.DialogShowcase.INDEX; break;
                case "--lives": o.Scene = Scenes.LivesShowcase.INDEX; break;
                case "--catches": o.Scene = Const.OFFLINE_SCENE; o.Options[Scenes.CatchShowcase.OPTION] = "1"; break;
                case "--lang": o.Options["lang"] = Language(a, Next()); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--monkey": o.Monkey = true; break;
                case "--frames": o.Frames = NextInt(1); break;
                case "--scene": o.Scene = NextInt(); break;
                case "--seed": o.Seed = NextInt(); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--probe-url": o.Options[GameSettings.PROBE_URL] = WebAddress(a, Next()); break;
                case "--window": (o.WindowWidth, o.WindowHeight) = WindowSize(a, Next()); window = true; break;
                case "--screenshot": o.Screenshot = OutputPaths.PngFile(a, Next()); break;
                case "--strip": o.Strip = NextInt(1); break;
                case "--input": o.InputScript = InputFile(a, Next()); break;
                case "--bench": o.Bench = NextInt(1); break;
                case "--profile": o.Profile = true; break;
                case "--font": o.Options["font"] = Next(); break;
                case "--sound-check": o.SoundCheckDir = OutputPaths.Folder(a, Next()); break;
                case "--art-sheet": o.ArtSheet = OutputPaths.PngFile(a, Next()); break;
                case "--art-bench": o.ArtBench = true; break;
                case "--art-filter": o.ArtFilter = Next(); break;
                case "--art-scale": o.ArtScale = NextScale(); artScale = true; break;
                case "--install-desktop-entry": o.InstallDesktopEntry = true; break;
                case "--uninstall-desktop-entry": o.UninstallDesktopEntry = true; break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        if (o.Screenshot != null && o.Frames <= 0) o.Frames = 120;
        if (o.Strip > 0 && o.Screenshot == null) throw new ArgumentException("--strip writes frames before the --screenshot: name the screenshot's FILE too");
        if (o.Monkey && !o.Headless) throw new ArgumentException("--monkey runs with --headless");
        if (o.Monkey && o.Autoplay) throw new ArgumentException("--monkey and --autoplay are two players: choose one");
        if ((o.Scene < 0 || o.Scene > 4) && o.Scene != Scenes.GalleryScene.INDEX && o.Scene != Scenes.StressScene.INDEX && o.Scene != Scenes.DialogShowcase.INDEX && o.Scene != Scenes.LivesShowcase.INDEX)
            throw new ArgumentException($"--scene needs 0 to 4 (0 home, 1 level, 2 aquarium, 3 arena, 4 free play), not {o.Scene}");
        if (o.Headless) RefuseWindowOnly(o, window);
        else if (o.Profile && o.Bench <= 0) throw new ArgumentException("--profile goes with --bench N: its figures are printed on the bench's line");
        if ((o.ArtFilter != null || artScale) && o.ArtSheet == null && !o.ArtBench)
            throw new ArgumentException("--art-filter and --art-scale go with --art-sheet (or --art-scale with --art-bench)");
        o.DataDir ??= environment("REEFSHOT_DATA_DIR");
        // a bad address from the environment falls back to the default when the game reads it
        var probe = environment("REEFSHOT_PROBE_URL");
        if (!string.IsNullOrEmpty(probe)) o.Options.TryAdd(GameSettings.PROBE_URL, probe);
        return o;
    }

    /// <summary>Options that only mean something in the window would be ignored by a headless run: refused instead.</summary>
    static void RefuseWindowOnly(CommandLine o, bool window)
    {
        if (o.Screenshot != null) throw new ArgumentException("--screenshot captures the window, and --headless opens none: drop one of them");
        if (o.InputScript != null) throw new ArgumentException("--input feeds the window's mouse and keys, and --headless opens no window: use --autoplay for a scripted player, or drop --headless");
        if (o.Bench > 0) throw new ArgumentException("--bench times the window's drawing, and --headless draws nothing: drop one of them (the headless scene bench is bench/Reefshot.Bench)");
        if (o.Profile) throw new ArgumentException("--profile times the window's frames, and --headless opens no window: drop one of them");
        if (window) throw new ArgumentException("--window sizes the window, and --headless opens none: drop one of them");
    }

    /// <summary>A language by name, in any case, as the game names it.</summary>
    static string Language(string option, string name)
    {
        foreach (var known in Content.Art.SpriteIds.LANGUAGES)
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) return known;
        throw new ArgumentException($"{option} needs English, Vietnamese or Indonesian, not '{name}'");
    }

    static string InputFile(string option, string path)
    {
        if (Directory.Exists(path)) throw new ArgumentException($"{option}: {path} is a folder, not a script file");
        if (!File.Exists(path)) throw new ArgumentException($"{option}: the script file {path} was not found");
        return path;
    }

    static (int, int) WindowSize(string option, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h)
            && w >= 320 && h >= 240 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new ArgumentException($"{option} needs a size like 1366x768 (320x240 to 8192x8192), not '{text}'");
    }

    static string WebAddress(string option, string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return text;
        throw new ArgumentException($"{option} needs an absolute http or https address, not '{text}'");
    }
}
