using ArenaSaga.Desktop.Audio;
using ArenaSaga.Desktop.Input;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game;
using ArenaSaga.Game.Shell;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>Runs a world in a Raylib window: input in, one world tick, the frame drawn, until the game or the window ends it.</summary>
public static class DesktopApp
{
    public const string WindowTitle = "Arena Saga";
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const int TargetFps = 60;

    /// <summary>The one line a run that needs a window prints when there is no display.</summary>
    public const string NoDisplayLine = "no display found: run under a desktop session or xvfb-run, or use --headless";

    /// <summary>Seconds each frame of a screenshot run stands for.</summary>
    public const float CaptureFrameTime = 1f / TargetFps;

    private const int ReopenPauseMs = 200;

    /// <summary>Opens the window and runs frames; returns the process exit code (0 on a clean exit, 1 when a screenshot failed).</summary>
    /// <exception cref="NoDisplayException">The window could not be opened.</exception>
    public static int Run(World world, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        NativeHeap.KeepSteady();
        OpenWindow(world, options.Bench);
        bool screenshotsSaved;
        using IDisposable sound = RaylibAudio.Attach(world);
        IFrameRenderer? previousRenderer = world.Renderer;
        var renderer = new RaylibFrameRenderer { ShowFps = options.ShowFps };

        // Runs that end by themselves (tests, screenshots, benchmarks) record links instead of opening a browser.
        if (options.Frames == 0)
        {
            UrlOpener.Browser = SystemBrowser.Open;
        }

        world.Renderer = renderer;
        try
        {
            screenshotsSaved = RunFrames(world, options, renderer);
        }
        finally
        {
            world.Renderer = previousRenderer;
            world.Input.PointerLocked = false;

            // GPU resources go before the window, whose GL context they live in.
            renderer.Dispose();
            WindowEventTap.Forget();
            Raylib.CloseWindow();
        }

        return screenshotsSaved ? 0 : 1;
    }

    /// <summary>Opens the window; a benchmark run leaves the frame rate unlocked so frames cost what they cost.</summary>
    /// <remarks>
    /// Multisampling is a property of the window, so the quality level's anti-aliasing applies from the next
    /// start. The window opens hidden and without it, to learn the renderer. A software rasteriser never
    /// multisamples (with no stored quality choice it also starts on the best level without it); on a
    /// graphics card whose level wants multisampling the window opens again with it before anything is shown.
    /// </remarks>
    private static void OpenWindow(World world, bool bench)
    {
        InitWindow(bench, multisample: false);
        string renderer = GlRenderer.Name();
        if (RendererQuality.ApplyDefault(world, renderer))
        {
            world.Services.Log.Write("renderer " + renderer + " rasterises in software: quality " + world.Services.Quality.Name + ", no multisampling");
        }
        else if (world.Services.Quality.AntiAliasing > 0 && !RendererQuality.IsSoftwareRasteriser(renderer))
        {
            Raylib.CloseWindow();

            // A display server under load can refuse a connection made the instant the last one closed.
            Thread.Sleep(ReopenPauseMs);
            InitWindow(bench, multisample: true);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static void InitWindow(bool bench, bool multisample)
    {
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        flags |= bench ? 0 : ConfigFlags.VSyncHint;
        flags |= multisample ? ConfigFlags.Msaa4xHint : 0;
        Raylib.SetConfigFlags(flags);

        // A display that cannot be opened is reported by our own one line, not by the library's warnings.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(WindowWidth, WindowHeight, WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            throw new NoDisplayException();
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTargetFPS(bench ? 0 : TargetFps);

        // Escape belongs to the game (menus, pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Runs frames until the end; returns false when a screenshot could not be saved.</summary>
    private static bool RunFrames(World world, LaunchOptions options, RaylibFrameRenderer renderer)
    {
        var input = new InputReader(world.Services.Log);
        var snapshot = new InputSnapshot();
        var capture = new ScreenCapture(options.Screenshots, world.Services.Log);
        var meter = new FrameMeter(options.Frames, warmUp: options.Bench);

        // A run that takes screenshots steps 1/60 s a frame, so frame N shows the same moment on any machine.
        bool fixedStep = options.Screenshots.Count > 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            meter.BeginFrame();
            input.Read(snapshot, world.Input.PointerLocked);
            Raylib.BeginDrawing();
            world.Tick(fixedStep ? CaptureFrameTime : Raylib.GetFrameTime(), snapshot);
            capture.CaptureDue(meter.Frames + 1);
            Raylib.EndDrawing();
            meter.EndFrame(renderer.DrawCalls);
            if (options.Frames > 0 && (options.Bench ? meter.TimedFrames : meter.Frames) >= options.Frames)
            {
                break;
            }
        }

        if (options.Bench)
        {
            Console.WriteLine(meter.Report(world));
        }

        return !capture.AnyFailed;
    }
}
