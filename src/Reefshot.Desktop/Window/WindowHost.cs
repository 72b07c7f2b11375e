using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using Reefshot.Desktop.Audio;
using Reefshot.Platform;
using Reefshot.Desktop.Options;
using Reefshot.Desktop.Render;

namespace Reefshot.Desktop.Window;

/// <summary>
/// The game in a native window: opens it, loads art, fonts and sounds in one place, runs the engine's
/// frame and then draws it, and frees everything in one place when the window closes. Also serves the
/// looking-and-measuring options (--screenshot, --input, --bench) and the scripted player (--autoplay).
/// </summary>
public sealed class WindowHost
{
    readonly CommandLine options;
    Engine engine;
    SceneRenderer renderer;
    InputScript script;
    readonly RaylibInput keys = new(new RaylibKeyboard());
    Autoplay.AutoPlayer player;
    readonly FullscreenSwitch fullscreen = new();

    public WindowHost(CommandLine options) => this.options = options;

    public int Run()
    {
        var started = Stopwatch.StartNew();
        script = options.Script;

        // the art, the font and the settings file need no window: they load while it opens
        var settings = Task.Run(() => DesktopServices.OpenSettings(options.DataDir));
        // drawn for the window's own size; a resize or fullscreen that moves the scale a step redraws it
        float artScale = ArtScale.For(options.WindowWidth, options.WindowHeight);
        var artSaves = new Art.ArtSaves();
        var art = ArtLoading.Begin(artScale, artSaves);
        var rescale = new ArtRescale(artScale, artSaves);
        var font = FontSet.Prepare(options.Options.GetValueOrDefault("font"));
        var icon = WindowIcon.Prepare();
        // no multisampling: under a software GL it multiplies the cost of every pixel; shapes fade their own edges
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // the title is also the window's X class, which the menu entry names so the two group
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Art.AppIcon.WINDOW_CLASS);
        WindowIcon.Set(icon);
        // the size hints keep the window where every text is still legible
        Raylib.SetWindowMinSize((int)Screen.Minimum.X, (int)Screen.Minimum.Y);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Bench <= 0) Raylib.SetTargetFPS(60);

        var profile = new FrameProfile(options.Profile);
        var sprites = art.Finish();
        renderer = new SceneRenderer(new FontSet(font), sprites, profile);
        var audio = new RaylibAudioDevice();
        var services = DesktopServices.Create(options, renderer.Fonts, audio, settings.GetAwaiter().GetResult());
        services.Window = fullscreen;
        engine = ReefshotGame.Start(services, options.Scene);
        if (options.Autoplay) player = new Autoplay.AutoPlayer(options.Seed);
        var watching = new ReplayWatching(renderer.Fonts);
        if (options.ReplayFile != null) watching.Start(options.ReplayFile);
        var photo = new PhotoKey(Environment.GetEnvironmentVariable, services.Notices, engine.Log);
        MemoryTrim.AfterLoad();
        int shownScene = engine.Scenes.ActiveIndex;

        var plan = options.BenchAll ? BenchPlan.All(options.Bench) : BenchPlan.One(options.Scene, Math.Max(1, options.Bench));
        if (options.BenchAll) player = BenchPlan.Played(plan.SceneOf(1)) ? new Autoplay.AutoPlayer(options.Seed) : null;
        var frameTimes = new FrameStats(plan.FramesPerScene);
        var benchLines = new List<string>(BenchPlan.Every.Length); // printed at the end, as the run's last lines
        var photoFrameTimes = new FrameStats(64); // the frames in which a photo was taken, for --bench
        double firstFrameMs = -1;
        long frame = 0;
        long lastFrame = options.Bench > 0 ? plan.TotalFrames : options.Frames;
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        int exitCode = 0;
        bool focused = true;
        bool scripted = options.Frames > 0 || options.Bench > 0;
        // scripted and measured runs draw every frame at once, whatever the window is doing
        var restClock = new RealPacingClock();
        var pacing = new FramePacing(restClock);
        var rest = WindowRest.Shown;

        // a terminal's Ctrl+C, a hang-up or a polite kill end the game as closing the window does, so it
        // saves and the window is let go (and with it anything the system changed for it)
        bool stopAsked = false;
        using var stopSignals = StopSignals.Listen(() => stopAsked = true);
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !stopAsked)
        {
            frame++;
            double frameStart = clock.Elapsed.TotalMilliseconds;
            double restFrom = restClock.Seconds;
            if (plan.EveryScene && plan.Switches(frame))
            {
                // the next scene, its load and first frame timed apart as a scene's opening
                int next = plan.SceneOf(frame);
                engine.Scenes.LoadNow(next);
                player = BenchPlan.Played(next) ? new Autoplay.AutoPlayer(options.Seed) : null;
                frameTimes = new FrameStats(plan.FramesPerScene);
                firstFrameMs = -1;
                started.Restart();
            }
            profile.BeginFrame();
            // the framebuffer, not the screen size Raylib keeps: in fullscreen the two differ
            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            var scene = SceneViewport.Fit(width, height);
            // while a replay is watched the player's input goes to its bar, and the game stands still
            var input = watching.Active ? watching.Input : engine.Input;
            keys.Poll(input, scene);
            int fullscreenPresses = keys.FullscreenPresses();
            if (script != null)
            {
                script.Apply(frame, input, scene.ToScene);
                fullscreenPresses += script.FullscreenToggles;
            }
            bool takePhoto = keys.PhotoPressed() || script is { PhotoPresses: > 0 };
            photo.Update();
            if (!watching.Active) player?.Drive(engine.Input);

            double now = clock.Elapsed.TotalSeconds;
            // Scripted and measured runs step a fixed 1/60 s so what they show does not depend on speed.
            float dt = options.Frames > 0 || options.Bench > 0 ? 1f / 60f : (float)(now - last);
            last = now;
            if (watching.Active) watching.Frame(engine);
            else
            {
                engine.Step(dt);
                watching.TakeRequest(engine);
            }
            audio.Update();
            if (engine.Scenes.ActiveIndex != shownScene)
            {
                shownScene = engine.Scenes.ActiveIndex;
                MemoryTrim.AfterLoad();
            }
            // switching away saves, pauses play (the scenes do both) and silences the sound; a scripted or
            // measured run shows the same frames whichever window has the focus, so it only saves
            bool nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (focused != nowFocused)
            {
                if (!nowFocused) services.Settings.Flush();
                if (!scripted)
                {
                    engine.ApplicationFocus(nowFocused);
                    Raylib.SetMasterVolume(nowFocused ? 1f : 0f);
                }
            }
            focused = nowFocused;
            profile.Lap(FrameStage.Update);

            if (scripted || takePhoto || FramePacing.Draws(rest))
            {
                Raylib.BeginDrawing();
                renderer.Draw(watching.Shown(engine), scene.Origin);
                Letterbox.Bands(scene, width, height, renderer.EdgeColour);
                if (takePhoto) photo.Take(DateTime.Now); // the frame as drawn, before it is shown
                Raylib.EndDrawing();
            }
            else Raylib.PollInputEvents(); // what ending a drawn frame does besides showing it
            profile.Lap(FrameStage.Swap);

            double ms = clock.Elapsed.TotalMilliseconds - frameStart;
            if (firstFrameMs < 0) { firstFrameMs = started.Elapsed.TotalMilliseconds; profile.Reset(); renderer.Fill.Reset(); }
            else if (frameTimes.Count < frameTimes.Capacity) frameTimes.Add((long)(ms * Stopwatch.Frequency / 1000.0), 0);
            if (takePhoto && photoFrameTimes.Count < photoFrameTimes.Capacity) photoFrameTimes.Add((long)(ms * Stopwatch.Frequency / 1000.0), 0);

            if (options.Bench > 0 && plan.Ends(frame)) benchLines.Add(JsonSerializer.Serialize(BenchLine(plan, frameTimes, photoFrameTimes, firstFrameMs, profile)));

            if (options.Strip > 0 && lastFrame > 0 && frame < lastFrame && frame >= lastFrame - options.Strip)
                SaveScreenshot(StripFile(options.Screenshot, frame));
            if (lastFrame > 0 && frame >= lastFrame)
            {
                if (options.Screenshot != null) exitCode = SaveScreenshot(options.Screenshot);
                break;
            }
            // after the frame is drawn, so no frame is drawn for one size into another
            fullscreen.Update(fullscreenPresses, width, height);
            rescale.Update(width, height, renderer);
            if (!scripted) rest = pacing.Rest(restFrom, RestOf(), LookAgain);
        }

        fullscreen.Leave(); // the desktop gets its window back as it was before the game ends

        engine.ApplicationPause(true); // closing saves like a pause
        if (player != null) PrintBook(player.Ledger);
        foreach (var line in benchLines) Console.WriteLine(line);
        photo.Finish(TimeSpan.FromSeconds(5));
        renderer.Unload();
        artSaves.Finish(TimeSpan.FromSeconds(5));
        audio.Dispose();
        DesktopServices.Shutdown(services);
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>What the window shows now, for the pacing.</summary>
    static WindowRest RestOf() =>
        Raylib.IsWindowMinimized() || Raylib.IsWindowHidden() ? WindowRest.Away
        : Raylib.IsWindowFocused() ? WindowRest.Shown : WindowRest.Unfocused;

    /// <summary>Between the slices of a rest: the window's events, then what it shows.</summary>
    static readonly Func<WindowRest> LookAgain = () =>
    {
        Raylib.PollInputEvents();
        return RestOf();
    };

    /// <summary>The figures of one measured scene, as one JSON line prints them.</summary>
    Dictionary<string, object> BenchLine(BenchPlan plan, FrameStats frameTimes, FrameStats photoFrameTimes, double firstFrameMs, FrameProfile profile)
    {
        var line = new Dictionary<string, object>
        {
            ["scene"] = engine.Scenes.ActiveIndex,
            ["frames"] = frameTimes.Count + 1,
            ["frame_ms_median"] = Math.Round(frameTimes.MedianMs, 3),
            ["frame_ms_p99"] = Math.Round(frameTimes.P99Ms, 3),
            ["draw_batches"] = renderer.LastBatches,
            ["screens_filled"] = renderer.Fill.MeanScreens(),
            ["first_frame_ms"] = Math.Round(firstFrameMs, 1),
            ["live_objects"] = engine.LiveObjectCount,
            ["resident_mb"] = ResidentMemory.Megabytes(),
            ["anonymous_mb"] = ResidentMemory.AnonymousMegabytes(),
            ["managed_mb"] = ResidentMemory.ManagedMegabytes(),
            ["textures_mb"] = renderer.TextureMegabytes(),
        };
        if (plan.EveryScene) line["name"] = BenchPlan.NameOf(engine.Scenes.ActiveIndex);
        if (photoFrameTimes.Count > 0) line["photo_frame_ms_median"] = Math.Round(photoFrameTimes.MedianMs, 3);
        if (profile.Enabled)
        {
            line["profile_ms"] = profile.MeanMs();
            line["profile_share"] = profile.Shares();
            line["profile_screens"] = renderer.Fill.MeanByStage();
            line["profile_largest"] = profile.Largest(3);
        }
        return line;
    }

    static void PrintBook(Autoplay.PlayLedger book) => Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["shots"] = book.Shots,
        ["kills"] = book.Kills,
        ["coins_spent"] = book.Spent,
        ["coins_earned"] = book.Earned,
        ["start_balance"] = book.StartBalance,
        ["balance"] = book.Balance,
        ["balanced"] = book.Balanced,
    }));

    /// <summary>"shot.png" and frame 57 make "shot-57.png".</summary>
    static string StripFile(string screenshot, long frame) =>
        screenshot[..^4] + "-" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";

    /// <summary>Writes the whole framebuffer (Raylib's own capture stops at the windowed size in fullscreen).</summary>
    static unsafe int SaveScreenshot(string path)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var image = new Raylib_cs.Image { Data = Rlgl.ReadScreenPixels(w, h), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        try
        {
            if (!Raylib.ExportImage(image, path)) { Log.Error($"could not write {path}"); return 1; }
            Console.WriteLine(path);
            return 0;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
