using Reefshot.Foundation;

namespace Reefshot.Desktop.Options;

/// <summary>The game's command-line options.</summary>
public sealed class CommandLine
{
    public bool Help, Version, Headless, Autoplay, Monkey, Friends, ArtBench, Profile, BenchAll, InstallDesktopEntry, UninstallDesktopEntry;
    public int Frames = -1;
    public int Scene = 0;
    public int Seed = Environment.TickCount;
    public string DataDir;
    public string Screenshot, InputScript, SoundCheckDir;
    /// <summary>A replay to play (--replay), and where the monkey writes the replay of a broken run (--replay-out).</summary>
    public string Replay, ReplayOut;
    /// <summary>The --replay file read and checked, for the window to watch.</summary>
    public Platform.ReplayFile ReplayFile;
    public int Bench;
    /// <summary>With --screenshot: how many frames before the last are written too (--strip N).</summary>
    public int Strip;
    /// <summary>Named values handed to the game through Services.Options (font, probe address, …).</summary>
    public readonly Dictionary<string, string> Options = new();
    public string ArtSheet, ArtFilter;
    public float ArtScale = 1f;
    /// <summary>The window's size when it opens (--window WxH).</summary>
    public int WindowWidth = 1366, WindowHeight = 768;

    /// <summary>The parsed --input script, read and checked before anything runs.</summary>
    public Platform.InputScript Script;

    /// <summary>What --help prints: every option of <see cref="OptionTable"/>.</summary>
    public static string Usage => OptionTable.Usage;

    public static CommandLine Parse(string[] args) => Parse(args, Environment.GetEnvironmentVariable);

    /// <summary>
    /// The parser, made from the table: it splits the words into options and their values. Response
    /// files (@FILE), bundled short options and directives are left off, so every word means what it says.
    /// </summary>
    static readonly System.CommandLine.Command parser = new("reefshot");
    static readonly System.CommandLine.ParserConfiguration plain = new() { EnablePosixBundling = false, ResponseFileTokenReplacer = null };

    static CommandLine()
    {
        foreach (var spec in OptionTable.All) parser.Options.Add(spec.ParserOption);
    }

    /// <summary>The options of <paramref name="args"/>, with the variables read through <paramref name="environment"/>.</summary>
    public static CommandLine Parse(string[] args, Func<string, string> environment)
    {
        var o = new CommandLine();
        // the parser takes a first word that is its own name as itself: name it first, so a player's "reefshot" is unknown
        var parsed = parser.Parse([parser.Name, .. args], plain);
        var given = Given(parsed.Tokens);
        Apply(parsed, o);
        if (o.Screenshot != null && o.Frames <= 0) o.Frames = 120;
        if (o.Strip > 0 && o.Screenshot == null) throw new ArgumentException("--strip writes frames before the --screenshot: name the screenshot's FILE too");
        if (o.Monkey && !o.Headless) throw new ArgumentException("--monkey runs with --headless");
        if (o.Friends && !o.Monkey) throw new ArgumentException("--friends plays beside --monkey");
        if (o.Monkey && o.Autoplay) throw new ArgumentException("--monkey and --autoplay are two players: choose one");
        if (o.ReplayOut != null && !o.Monkey) throw new ArgumentException("--replay-out writes the replay of a --monkey run: add --headless --monkey");
        if (o.Replay != null && (o.Monkey || o.Autoplay)) throw new ArgumentException("--replay plays what was recorded, and --monkey or --autoplay would play instead: drop one of them");
        if ((o.Scene < 0 || o.Scene > 4) && o.Scene != Scenes.GalleryScene.INDEX && o.Scene != Scenes.StressScene.INDEX && o.Scene != Scenes.DialogShowcase.INDEX && o.Scene != Scenes.LivesShowcase.INDEX)
            throw new ArgumentException($"--scene needs 0 to 4 (0 home, 1 level, 2 aquarium, 3 arena, 4 free play), not {o.Scene}");
        if (o.Headless) RefuseWindowOnly(o, given.Contains("--window"));
        else if (o.Profile && o.Bench <= 0) throw new ArgumentException("--profile goes with --bench N or --bench-all N: its figures are printed on the bench's line");
        if (o.BenchAll && (given.Contains("--bench") || given.Contains("--autoplay") || given.Contains("--frames") || given.Contains("--screenshot") || SceneChosen(given)))
            throw new ArgumentException("--bench-all runs every scene for N frames with its own player: leave out --bench, --frames, --screenshot, --autoplay and the scene");
        if ((o.ArtFilter != null || given.Contains("--art-scale")) && o.ArtSheet == null && !o.ArtBench)
            throw new ArgumentException("--art-filter and --art-scale go with --art-sheet (or --art-scale with --art-bench)");
        if (o.DataDir != null) OutputPaths.DataFolder("--data-dir", o.DataDir);
        else if (environment(Platform.DataFolder.EnvironmentVariable) is { } fromEnvironment)
            o.DataDir = OutputPaths.DataFolder(Platform.DataFolder.EnvironmentVariable, fromEnvironment);
        if (o.InputScript != null) o.Script = ReadScript(o.InputScript);
        if (o.Replay != null && o.InputScript != null) throw new ArgumentException("--replay plays its own input, and --input would feed more: drop one of them");
        // a bad address from the environment falls back to the default when the game reads it
        var probe = environment("REEFSHOT_PROBE_URL");
        if (!string.IsNullOrEmpty(probe)) o.Options.TryAdd(GameSettings.PROBE_URL, probe);
        return o;
    }

    /// <summary>
    /// Each option's row sets what it sets, in the order of the line, so the first bad word is the one
    /// named; a word the parser gave to no option is unknown. These are the only mistakes the parser can
    /// find in options that are never required and take at most one value, so its own messages are not read.
    /// </summary>
    static void Apply(System.CommandLine.ParseResult parsed, CommandLine o)
    {
        var tokens = parsed.Tokens;
        for (int i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (token.Type != System.CommandLine.Parsing.TokenType.Option || OptionTable.Of(token.Value) is not { } spec)
                throw new ArgumentException($"unknown option {token.Value}");
            var values = parsed.GetResult(spec.ParserOption).Tokens;
            spec.Apply(o, new ArgReader(spec.Name, values.Count > 0 ? values[0].Value : null));
            i += values.Count; // each option is given once (Given), so its value is the word after it
        }
    }

    /// <summary>The options on the line, each at most once, and at most one choice of the scene to start in.</summary>
    static HashSet<string> Given(IReadOnlyList<System.CommandLine.Parsing.Token> tokens)
    {
        var given = new HashSet<string>();
        string scene = null;
        foreach (var token in tokens)
        {
            if (token.Type != System.CommandLine.Parsing.TokenType.Option || OptionTable.Of(token.Value) is not { } spec) continue;
            if (!given.Add(spec.Name)) throw new ArgumentException($"{spec.Name} is given twice: give it once");
            if (!spec.ChoosesScene) continue;
            if (scene != null) throw new ArgumentException($"{scene} and {spec.Name} both choose the scene to start in: give one");
            scene = spec.Name;
        }
        return given;
    }

    static bool SceneChosen(HashSet<string> given)
    {
        foreach (var spec in OptionTable.All)
            if (spec.ChoosesScene && given.Contains(spec.Name)) return true;
        return false;
    }

    /// <summary>Options that only mean something in the window would be ignored by a headless run: refused instead.</summary>
    static void RefuseWindowOnly(CommandLine o, bool window)
    {
        if (o.Options.ContainsKey("font")) throw new ArgumentException("--font draws the window's text, and --headless draws none: drop one of them");
        if (o.Screenshot != null) throw new ArgumentException("--screenshot captures the window, and --headless opens none: drop one of them");
        if (o.InputScript != null) throw new ArgumentException("--input feeds the window's mouse and keys, and --headless opens no window: use --autoplay for a scripted player, or drop --headless");
        if (o.BenchAll) throw new ArgumentException("--bench-all times the window's drawing, and --headless draws nothing: drop one of them");
        if (o.Bench > 0) throw new ArgumentException("--bench times the window's drawing, and --headless draws nothing: drop one of them (the headless scene bench is bench/Reefshot.Bench)");
        if (o.Profile) throw new ArgumentException("--profile times the window's frames, and --headless opens no window: drop one of them");
        if (window) throw new ArgumentException("--window sizes the window, and --headless opens none: drop one of them");
    }

    /// <summary>A language by name, in any case, as the game names it.</summary>
    internal static string Language(string option, string name)
    {
        foreach (var known in Content.Art.SpriteIds.LANGUAGES)
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) return known;
        throw new ArgumentException($"{option} needs English, Vietnamese or Indonesian, not '{name}'");
    }

    internal static string InputFile(string option, string path)
    {
        if (Directory.Exists(path)) throw new ArgumentException($"{option}: {path} is a folder, not a file");
        if (!File.Exists(path)) throw new ArgumentException($"{option}: the file {path} was not found");
        return path;
    }

    static Platform.InputScript ReadScript(string path)
    {
        try { return Platform.InputScript.Load(path); }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"--input: {e.Message}");
        }
    }

    internal static (int, int) WindowSize(string option, string text)
    {
        // no smaller than the window may be made by hand: below it the texts are no longer legible
        int minW = (int)Platform.Screen.Minimum.X, minH = (int)Platform.Screen.Minimum.Y;
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h)
            && w >= minW && h >= minH && w <= 8192 && h <= 8192)
            return (w, h);
        throw new ArgumentException($"{option} needs a size like 1366x768 ({minW}x{minH} to 8192x8192), not '{text}'");
    }

    internal static string WebAddress(string option, string text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return text;
        throw new ArgumentException($"{option} needs an absolute http or https address, not '{text}'");
    }
}
