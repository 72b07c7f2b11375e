/*
 * Turns the command line into data: a row holds an option's spelling, its help text and the action
 * that stores its value in a CommandLine. Building a row also builds its parser option, so parser
 * and help draw on the same Name and Value. On the way in, Of leads from a typed word back to its
 * row, whose Apply then writes the setting, fetching any value through the ArgReader. On the way
 * out, the rows are laid out one by one, joined by group and kept in Usage. The table and Usage
 * are shared static state, built once when OptionTable is initialized, the table first.
 */
using Reefshot.Foundation;

namespace Reefshot.Desktop.Options;

/// <summary>Where an option is listed: with the options for playing, or with those for looking at the game and measuring it.</summary>
public enum OptionGroup { Play, Looking }

/// <summary>One option of the command line: how it is written, its value's name, what --help says of it, and what it sets.</summary>
public sealed record OptionSpec(string Name, string Value, OptionGroup Group, string Help, Action<CommandLine, ArgReader> Apply, bool ChoosesScene = false, string Alias = null)
{
    /// <summary>
    /// The parser's option for this row: a switch takes no value (so "--headless true" leaves "true"
    /// unknown), any other takes the word after it unless that word is an option ("--frames --seed 1" is
    /// a --frames without its value, and "--frames --frames" one given twice); <see cref="ArgReader"/>
    /// says when the value is missing.
    /// </summary>
    public System.CommandLine.Option ParserOption { get; } = Make(Name, Value, Alias);

    /// <summary>
    /// Runs once per row, from the initializer of ParserOption, which is why it is static and takes
    /// its inputs as parameters: an initializer cannot call an instance method. Every later read of
    /// ParserOption gives the same object, and a copy made with "with" keeps that object too, even
    /// if the copy's Name differs.
    /// </summary>
    static System.CommandLine.Option Make(string name, string value, string alias)
    {
        // Most rows leave Alias out and get an empty array here, so the parser is never handed a
        // null among the aliases. The --help row gets the single entry "-h".
        string[] aliases = alias == null ? [] : [alias];
        // A null Value is what makes a row a switch; there is no separate flag for it.
        // "--headless" becomes a bool option that accepts no word after it, while "--frames" with
        // the value name "N" becomes a string option. The value stays text at this stage, and
        // numbers and paths are interpreted only when Apply runs. Arity ZeroOrOne lets a bare
        // "--frames" through the parser, where ExactlyOne would make it the parser's own error
        // before the reader could speak.
        return value == null
            ? new System.CommandLine.Option<bool>(name, aliases) { Arity = System.CommandLine.ArgumentArity.Zero }
            : new System.CommandLine.Option<string>(name, aliases) { Arity = System.CommandLine.ArgumentArity.ZeroOrOne, HelpName = value };
    }

    /// <summary>The option's lines in --help and the README: name and value, then the text from the 27th column.</summary>
    public string Lines()
    {
        // Split returns at least one piece even for an empty help text, so text[0] below is always
        // there. The raw strings in the table lose the indentation of their closing quotes, so
        // each piece starts with its first word and the margin comes only from this method.
        var text = Help.Split('\n');
        // A switch shows its name alone, as "--headless"; a null Value must not leave a trailing
        // space that would count towards the column width.
        string head = Value == null ? Name : Name + " " + Value;
        // The column adds up as 4 spaces, a head padded to 21 and 1 space, which is 26 characters
        // before the text. "--frames N" is 10 long and gets 11 spaces of padding.
        // "--uninstall-desktop-entry" is 25 long, so PadRight adds nothing and its text starts in
        // the 31st column. Changing the 4 or the 21 means changing the 26 in the loop below as
        // well.
        var lines = new System.Text.StringBuilder();
        // a name longer than the column still keeps a space before its text
        lines.Append("    ").Append(head.PadRight(21)).Append(' ').Append(text[0]).Append('\n');
        // Starts at 1 because piece 0 already stands beside the name. The margin is fixed at 26,
        // so after an overlong name the continuation lines still return to the common column. The
        // four help lines of --font make this run three times.
        for (int i = 1; i < text.Length; i++) lines.Append(' ', 26).Append(text[i]).Append('\n');
        // The result ends in a line break, so rows can be joined with nothing between them. The
        // breaks are plain '\n' on every system, not the platform's own newline.
        return lines.ToString();
    }
}

/// <summary>
/// Every option the program takes, once: the parser reads through it and --help is printed from it, so
/// an option cannot be taken without being listed, and the README's lists are checked against it.
/// </summary>
public static class OptionTable
{
    /// <summary>
    /// Row order matters: it is the order of the help within a group, and the order in which Of
    /// searches. Building the table only stores the actions; nothing is set or checked until Apply
    /// is called with a CommandLine. Path checks then throw an ArgumentException naming the option,
    /// or hand back the path as it was typed. A row that writes Scene also carries ChoosesScene,
    /// and a new one should do the same. Some rows share a target: --bench and --bench-all both
    /// write Bench, so with both given the one applied last decides N.
    /// </summary>
    public static readonly IReadOnlyList<OptionSpec> All = new OptionSpec[]
    {
        new("--headless", null, OptionGroup.Play, "run without a window; prints one JSON line at the end",
            (o, _) => o.Headless = true),
        new("--frames", "N", OptionGroup.Play, "run N frames (1 or more), then stop",
            (o, r) => o.Frames = r.Int(1)),
        new("--scene", "INDEX", OptionGroup.Play, "start in a scene (0 home, 1 level, 2 aquarium, 3 arena, 4 free play)",
            (o, r) => o.Scene = r.Int(), ChoosesScene: true),
        new("--seed", "N", OptionGroup.Play, "seed the game's random generator",
            (o, r) => o.Seed = r.Int()),
        new("--autoplay", null, OptionGroup.Play, """
            a scripted player plays: opens free play, follows fishes with fire held, changes
            cannon, takes the free top-up; at the arena table (--scene 3) it plays from its
            own seat as a practised player (the quickest kill for the coins, leading the fish), tries a lost connection
            again and stays; in the aquarium it taps the coins lying in the open and plays the campaign level after
            level (OK, Replay, the reef break when the lives are gone): only the species still wanted, the
            quickest kill first, a cannon the budget can feed, the bomb on a cluster, the shock on a strong or
            fast fish, the food on far ones, the laser along the most wanted health
            (docs/autoplay.md); with --headless the JSON line adds shots, kills,
            boosters_used, lasers_fired, coins_spent, coins_earned, start_balance, balance and balanced, and level,
            result (complete, time_up or out_of_coin, of the last level that ended),
            levels_played, levels_complete, targets_hunted, targets_total, level_coin, lives
            """,
            (o, _) => o.Autoplay = true),
        new("--monkey", null, OptionGroup.Play, """
            with --headless: a seeded random player taps, holds, drags, presses Escape and
            types anywhere, with a fair share on the buttons and dialogs showing, and wanders
            into every scene it reaches (a quit starts the game again on the same store);
            after each frame it checks that no exception was thrown, that game time is not
            frozen with no dialog (nor a dialog closing for over 10 s), that the balance adds
            up to its credits and debits, and that no balance, booster stock, life count or
            level coin budget is below zero. The first breach of each goes to stderr with its
            frame; the JSON line has exceptions, stuck_frames, ledger_breaks,
            negative_values, live_objects_peak, live_objects, scenes_visited,
            frames_by_scene, dialogs_opened, locks_made, restarts and frames; the exit code is 1 when
            anything broke, e.g. --headless --monkey --frames 1000000 --seed 1 (well under a minute)
            """,
            (o, _) => o.Monkey = true),
        new("--replay", "FILE", OptionGroup.Play, """
            play a replay file (a level's, kept in the data folder's replays/, or one
            --replay-out wrote): in the window it is watched with its own bar; with
            --headless it plays at once and the JSON line has result, shots, kills, balance
            and digest (of the final state) with recorded_ beside each and same; the exit
            code is 1 when they differ, 2 for a file that is damaged, too large or of
            another version of the game (one line names why, or both versions)
            """,
            (o, r) => o.Replay = CommandLine.InputFile(r.Option, r.Value())),
        new("--replay-out", "FILE", OptionGroup.Play, """
            with --monkey: when an invariant breaks, write the run's replay to FILE (its
            folder exists), to watch it with --replay FILE
            """,
            (o, r) => o.ReplayOut = OutputPaths.AnyFile(r.Option, r.Value())),
        new("--friends", null, OptionGroup.Play, """
            with --monkey: three friends play beside it on their own devices (both keyboard
            halves and a gamepad), joining the open seats of the arena and free play, standing
            up and coming back, the gamepad pulled out and put back; each friend's purse is
            checked against its book too (ledger_breaks)
            """,
            (o, _) => o.Friends = true),
        new("--data-dir", "DIR", OptionGroup.Play, "keep the settings file in DIR (also the environment variable REEFSHOT_DATA_DIR)",
            (o, r) => o.DataDir = r.Value()),
        new("--probe-url", "URL", OptionGroup.Play, """
            check the internet connection against URL (also REEFSHOT_PROBE_URL);
            by default a well-known public HTTPS home page
            """,
            (o, r) => o.Options[GameSettings.PROBE_URL] = CommandLine.WebAddress(r.Option, r.Value())),
        new("--sound-check", "DIR", OptionGroup.Play, """
            synthesize every sound, write each as a WAV file in DIR (made if its parent
            folder exists) and print its figures
            """,
            (o, r) => o.SoundCheckDir = OutputPaths.Folder(r.Option, r.Value())),
        new("--art-sheet", "FILE", OptionGroup.Play, """
            draw every sprite with its id on a PNG contact sheet (--art-filter PREFIX, --art-scale N);
            FILE ends in .png and its folder exists
            """,
            (o, r) => o.ArtSheet = OutputPaths.PngFile(r.Option, r.Value())),
        new("--art-bench", null, OptionGroup.Play, "build the art atlas cold, time it and its cache, print the figures",
            (o, _) => o.ArtBench = true),
        new("--art-filter", "PREFIX", OptionGroup.Play, "with --art-sheet: only the sprites whose id starts with PREFIX",
            (o, r) => o.ArtFilter = r.Value()),
        new("--art-scale", "N", OptionGroup.Play, """
            with --art-sheet or --art-bench: N texture pixels per design pixel, from 0.25 to 8
            (default 1)
            """,
            (o, r) => o.ArtScale = r.Scale()),
        new("--lang", "NAME", OptionGroup.Play, "start in a language: English, Vietnamese or Indonesian (in any case)",
            (o, r) => o.Options["lang"] = CommandLine.Language(r.Option, r.Value())),
        new("--font", "FILE", OptionGroup.Play, """
            draw text with this TTF or OTF font (by default the game's own, Nunito, in
            Fonts/ beside the executable, with a system font found through fontconfig
            behind it); a file that is missing, empty or damaged is named as such and
            the built-in font stands in
            """,
            (o, r) => o.Options["font"] = r.Value()),
        new("--help", null, OptionGroup.Play, "this text (also -h)",
            (o, _) => o.Help = true, Alias: "-h"),
        new("--version", null, OptionGroup.Play, "the game's version and the commit it was built from",
            (o, _) => o.Version = true),
        new("--install-desktop-entry", null, OptionGroup.Play, """
            put the menu entry (reefshot.desktop) and its icons (16 to 512 px, drawn from
            the game's art) under the XDG data home ($XDG_DATA_HOME, else ~/.local/share),
            nothing outside it, no root needed
            """,
            (o, _) => o.InstallDesktopEntry = true),
        new("--uninstall-desktop-entry", null, OptionGroup.Play, "remove exactly what --install-desktop-entry wrote",
            (o, _) => o.UninstallDesktopEntry = true),
        new("--window", "WxH", OptionGroup.Looking, "open the window at W × H pixels (default 1366x768, at least 880x660), e.g. 1024x768 or 2560x1080",
            (o, r) => (o.WindowWidth, o.WindowHeight) = CommandLine.WindowSize(r.Option, r.Value())),
        new("--screenshot", "FILE", OptionGroup.Looking, """
            with --frames N: run N frames, write a PNG of the whole window, then exit
            (FILE ends in .png and its folder exists)
            """,
            (o, r) => o.Screenshot = OutputPaths.PngFile(r.Option, r.Value())),
        new("--strip", "N", OptionGroup.Looking, """
            with --screenshot: also write each of the N frames before the last, as
            FILE-FRAME.png (a frame-by-frame strip of an effect)
            """,
            (o, r) => o.Strip = r.Int(1)),
        new("--input", "SCRIPT", OptionGroup.Looking, """
            scripted input at given frames, one command a line (screen pixels, y down):
            "120 click 683 580", "150 down 600 300", "200 move 800 250", "260 up",
            "300 key escape", "305 key right" (or left), "308 wheel -1" (a notch toward
            the player), "310 type Marina", "320 key f11" (or alt+enter: fullscreen),
            "330 key up" (down, enter, space, q, e, tab, shift+tab, 1, 2, 3, l, z, and a text
            field's backspace, delete, home, end: one-frame presses), "340 hold right" and "380 release right" (left,
            right, space: held keys that aim and fire); a friend's own device:
            "400 keys-right hold fire", "460 keys-right release fire" (keys-left, keys-right,
            pad1 to pad4; hold or release left, right, fire; key back, q, e; a pad's unplug, plug);
            pixels are the window's, bands included; text after # is a comment
            """,
            (o, r) => o.InputScript = CommandLine.InputFile(r.Option, r.Value())),
        new("--bench", "N", OptionGroup.Looking, """
            draw N frames without the frame cap, then print one JSON line with
            frame_ms_median, frame_ms_p99, draw_batches (per frame), screens_filled (the
            pixels filled per frame, in screens), first_frame_ms, and resident_mb,
            anonymous_mb, managed_mb and textures_mb (resident memory, its part not backed
            by files, the managed heap's committed memory, texture megabytes by kind)
            """,
            (o, r) => o.Bench = r.Int(1)),
        new("--bench-all", "N", OptionGroup.Looking, """
            --bench for every scene in turn in one run, N frames each: home, level,
            aquarium, arena, free play (the scripted player in the level, the arena and
            free play); one JSON line per scene, with its name
            """,
            (o, r) => { o.Bench = r.Int(1); o.BenchAll = true; }),
        new("--profile", null, OptionGroup.Looking, """
            with --bench or --bench-all: the line adds profile_ms (mean milliseconds per
            frame), profile_share for update, scene_walk, command_sort, each drawing pass
            (background, caustics, light, world_sprites, effects, ui, text) and swap,
            profile_screens (the screens each pass filled) and profile_largest (the three
            passes that took longest); each pass waits for the GPU before the next starts,
            so a profiled frame is a little slower than a plain one
            """,
            (o, _) => o.Profile = true),
        new("--gallery", null, OptionGroup.Looking, """
            a scene of the art: every species, the cannons, the decorations, text in
            three languages
            """,
            (o, _) => o.Scene = Scenes.GalleryScene.INDEX, ChoosesScene: true),
        new("--stress", null, OptionGroup.Looking, "a drawing load for --bench: 150 fishes, 100 bullets and a full screen of UI",
            (o, _) => o.Scene = Scenes.StressScene.INDEX, ChoosesScene: true),
        new("--dialogs", null, OptionGroup.Looking, "an OK dialog, a Yes/No dialog over it and a toast (with --lang)",
            (o, _) => o.Scene = Scenes.DialogShowcase.INDEX, ChoosesScene: true),
        new("--catches", null, OptionGroup.Looking, """
            free play where a 2-coin fish, an anglerfish (22) and the mermaid (60) are
            caught, from 1, 3 and 5 s on as each swims into view: their coins, "+N",
            count-up and big-catch flourish, e.g. with --seed 1 --frames 640 --strip 600
            """,
            (o, _) => { o.Scene = Const.OFFLINE_SCENE; o.Options[Scenes.CatchShowcase.OPTION] = "1"; }, ChoosesScene: true),
        new("--lives", null, OptionGroup.Looking, """
            the lives pill and the coin counter over aquarium water, with coins on the sand
            to touch; a touch on the pill opens the free-life dialog and its reef break
            """,
            (o, _) => o.Scene = Scenes.LivesShowcase.INDEX, ChoosesScene: true),    };

    /// <summary>The row whose parser option is written <paramref name="word"/> (its name or alias: -h is --help), or null.</summary>
    public static OptionSpec Of(string word)
    {
        // The first match in table order wins, so a name or alias used by two rows would hide the
        // later one. The word must be the bare option, in the same case: "--frames" is found,
        // "--Frames" and "--frames=5" are not. For "-h" the name test fails on every row, and the
        // alias test succeeds at --help.
        foreach (var spec in All)
            if (spec.ParserOption.Name == word || spec.ParserOption.Aliases.Contains(word)) return spec;
        // A word that belongs to no row, such as a stray "true", is not treated as an error here,
        // so a caller must test for null before using the row.
        return null;
    }

    /// <summary>One group's lines, as --help prints them and the README lists them.</summary>
    public static string Lines(OptionGroup group)
    {
        var text = new System.Text.StringBuilder();
        // Rows are filtered in table order, so the two groups could be interleaved in the table
        // without changing the output. A new OptionGroup value needs its own call in Usage;
        // without one its rows would be parsed but absent from the help.
        foreach (var spec in All)
            if (spec.Group == group) text.Append(spec.Lines());
        // A group without rows gives an empty string, not null. Otherwise the text ends in one
        // '\n', so the "\n" that opens the second heading in Usage makes a single blank line.
        return text.ToString();
    }

    /// <summary>
    /// Must stay below All: static fields are initialized in the order they are written, and Lines
    /// reads All. Placed above it, Lines would loop over null and the exception would make the
    /// whole class unusable, Of included. The text is put together once and does not change while
    /// the program runs.
    /// </summary>
    public static readonly string Usage =
        "usage: Reefshot.Desktop [options]\n\n" + Lines(OptionGroup.Play) +
        "\nLooking at the game and measuring it:\n\n" + Lines(OptionGroup.Looking);
}
