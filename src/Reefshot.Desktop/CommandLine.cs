/*
 * Turns the argument array into one object of plain fields that the rest of the program reads to
 * decide what to run. Parse walks the words once from left to right, storing each option in its
 * field or in the Options dictionary, and converts values through its local readers or through
 * WindowSize and WebAddress. Only after the last word does it check combinations and fill gaps
 * from environment variables, so options may come in any order. A word or value it refuses ends
 * the parse with an ArgumentException whose message is written for the player.
 */
using Reefshot.Foundation;

namespace Reefshot.Desktop;

/// <summary>The game's command-line options.</summary>
public sealed class CommandLine
{
    public bool Help, Headless, Autoplay, Monkey, ArtBench, Profile;
    /// <summary>
    /// Negative means no count was given, and a headless run then uses its own default; 0 is a
    /// count like any other there.
    /// </summary>
    public int Frames = -1;
    public int Scene = 0;
    /// <summary>
    /// Differs from run to run unless --seed sets it, so repeating a run needs the seed it used.
    /// </summary>
    public int Seed = Environment.TickCount;
    /// <summary>
    /// Stays null when neither the option nor the environment names a folder, and a headless run
    /// then keeps no progress.
    /// </summary>
    public string DataDir;
    public string Screenshot, InputScript, SoundCheckDir;
    public int Bench;
    /// <summary>Named values handed to the game through Services.Options (font, probe address, …).</summary>
    public readonly Dictionary<string, string> Options = new();
    public string ArtSheet, ArtFilter;
    public float ArtScale = 1f;
    /// <summary>The window's size when it opens (--window WxH).</summary>
    public int WindowWidth = 1366, WindowHeight = 768;

    /// <summary>
    /// This text is written by hand apart from the switch in Parse: an option added, renamed or
    /// given another range there must be changed here too.
    /// </summary>
    public const string Usage = """
usage: Reefshot.Desktop [options]
  --headless            run without a window and print one JSON line at the end
  --frames N            run N frames, then stop
  --scene INDEX         start in scene INDEX (0 home, 1 level, 2 aquarium, 3 arena, 4 free play)
  --gallery             show the art: every species, the cannons, the decorations, text in three languages
  --stress              a drawing load for --bench: 150 fishes, 100 bullets and a full UI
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
  --input SCRIPT        feed scripted pointer presses, drags and keys at given frames
  --bench N             draw N frames without the frame cap and print timings as JSON
  --profile             with --bench: add each part of the frame's mean milliseconds and share
  --font FILE           draw text with this TTF font
  --sound-check DIR     synthesize every sound, write each as a WAV file in DIR and print its figures
  --art-sheet FILE      write every sprite with its id to a PNG contact sheet (no window)
  --art-filter PREFIX   only the sprites whose id starts with PREFIX (with --art-sheet)
  --art-bench           build the art atlas cold, time it and its cache, print the figures
  --art-scale N         draw the sheet (or bench) at N texture pixels per design pixel (default 1)
  --help                this text
""";

    /// <summary>
    /// When an option is repeated the later value replaces the earlier one, since each case simply
    /// assigns.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        var o = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index on, so the value is not read again as an option: for
            // "--frames 60" at i = 0 it returns "60" with i = 1, and the loop goes on at 2. The
            // word is taken as it stands, so "--seed -5" works.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            // Refuses fractions and numbers too large for an int, but sets no range; the scene's
            // range is checked after the loop.
            int NextInt()
            {
                var v = Next();
                return int.TryParse(v, out var n) ? n : throw new ArgumentException($"{a} needs a number, not '{v}'");
            }
            float NextScale()
            {
                var v = Next();
                // The invariant culture makes "0.5" mean one half on systems that write a decimal
                // comma too. NaN fails both comparisons, so it is refused like a number out of
                // range.
                return float.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out var f) && f >= 0.25f && f <= 8f
                    ? f : throw new ArgumentException($"{a} needs a number from 0.25 to 8, not '{v}'");
            }
            switch (a)
            {
                case "--help": case "-h": o.Help = true; break;
                case "--headless": o.Headless = true; break;
                // The showcase options write the same field as --scene, so the last of them on the
                // line decides.
                case "--gallery": o.Scene = Scenes.GalleryScene.INDEX; break;
                case "--stress": o.Scene = Scenes.StressScene.INDEX; break;
                case "--dialogs": o.Scene = Scenes.DialogShowcase.INDEX; break;
                case "--lives": o.Scene = Scenes.LivesShowcase.INDEX; break;
                case "--lang": o.Options["lang"] = Next(); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--monkey": o.Monkey = true; break;
                case "--frames": o.Frames = NextInt(); break;
                case "--scene": o.Scene = NextInt(); break;
                case "--seed": o.Seed = NextInt(); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--probe-url": o.Options[GameSettings.PROBE_URL] = WebAddress(a, Next()); break;
                case "--window": (o.WindowWidth, o.WindowHeight) = WindowSize(a, Next()); break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--input": o.InputScript = Next(); break;
                case "--bench": o.Bench = NextInt(); break;
                case "--profile": o.Profile = true; break;
                case "--font": o.Options["font"] = Next(); break;
                case "--sound-check": o.SoundCheckDir = Next(); break;
                case "--art-sheet": o.ArtSheet = Next(); break;
                case "--art-bench": o.ArtBench = true; break;
                case "--art-filter": o.ArtFilter = Next(); break;
                case "--art-scale": o.ArtScale = NextScale(); break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        // A screenshot is taken at the end of a counted run, so a missing, zero or negative count
        // becomes 120.
        if (o.Screenshot != null && o.Frames <= 0) o.Frames = 120;
        if (o.Monkey && !o.Headless) throw new ArgumentException("--monkey runs with --headless");
        if (o.Monkey && o.Autoplay) throw new ArgumentException("--monkey and --autoplay are two players: choose one");
        // The showcase indexes must pass here because their options store them in Scene; a new
        // showcase with an index outside 0 to 4 needs its own exception in this condition.
        if ((o.Scene < 0 || o.Scene > 4) && o.Scene != Scenes.GalleryScene.INDEX && o.Scene != Scenes.StressScene.INDEX && o.Scene != Scenes.DialogShowcase.INDEX && o.Scene != Scenes.LivesShowcase.INDEX) throw new ArgumentException("--scene must be 0 to 4");
        // Read only when --data-dir was absent, so the command line wins over the environment.
        o.DataDir ??= Environment.GetEnvironmentVariable("REEFSHOT_DATA_DIR");
        // a bad address from the environment falls back to the default when the game reads it
        var probe = Environment.GetEnvironmentVariable("REEFSHOT_PROBE_URL");
        // TryAdd leaves an address from --probe-url in place, and an empty variable counts as
        // unset.
        if (!string.IsNullOrEmpty(probe)) o.Options.TryAdd(GameSettings.PROBE_URL, probe);
        return o;
    }

    static (int, int) WindowSize(string option, string text)
    {
        var parts = text.Split('x', 'X');
        // "1366X768" gives two parts and passes, "1366x" leaves an empty height and fails, and
        // "800x600x2" fails on its three parts. Both limits are inclusive.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h)
            && w >= 320 && h >= 240 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new ArgumentException($"{option} needs a size like 1366x768 (320x240 to 8192x8192), not '{text}'");
    }

    static string WebAddress(string option, string text)
    {
        // A bare host name fails because it is not absolute, and other schemes such as ftp are
        // refused. Uri lowercases the scheme, so "HTTP" passes, and the text is returned as typed,
        // not in Uri's normalized form.
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return text;
        throw new ArgumentException($"{option} needs an absolute http or https address, not '{text}'");
    }
}
