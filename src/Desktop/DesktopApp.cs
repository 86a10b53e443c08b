using ArenaSaga.Desktop.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>Runs a world in a Raylib window: input in, one world tick, the frame drawn, until the game or the window ends it.</summary>
public static class DesktopApp
{
    public const string WindowTitle = "Arena Saga";
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const int TargetFps = 60;

    /// <summary>Seconds each frame of a screenshot run stands for.</summary>
    public const float CaptureFrameTime = 1f / TargetFps;

    /// <summary>Opens the window and runs frames; returns the process exit code (0 on a clean exit).</summary>
    public static int Run(World world, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        OpenWindow(options.Bench);
        using IDisposable sound = RaylibAudio.Attach(world);
        IFrameRenderer? previousRenderer = world.Renderer;
        var renderer = new RaylibFrameRenderer { ShowFps = options.ShowFps };
        world.Renderer = renderer;
        try
        {
            RunFrames(world, options);
        }
        finally
        {
            world.Renderer = previousRenderer;
            world.Input.PointerLocked = false;

            // GPU resources go before the window, whose GL context they live in.
            renderer.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    /// <summary>Opens the window; a benchmark run leaves the frame rate unlocked so frames cost what they cost.</summary>
    private static void OpenWindow(bool bench)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = bench ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

        // Multisampling is a property of the window, so the quality level's anti-aliasing applies from the next start.
        if (Quality.AntiAliasing > 0)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(WindowWidth, WindowHeight, WindowTitle);
        Raylib.SetTargetFPS(bench ? 0 : TargetFps);

        // Escape belongs to the game (menus, pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private static void RunFrames(World world, LaunchOptions options)
    {
        var input = new InputReader();
        var snapshot = new InputSnapshot();
        var capture = new ScreenCapture(options.Screenshots);
        var meter = new FrameMeter(options.Frames);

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
            meter.EndFrame();
            if (options.Frames > 0 && meter.Frames >= options.Frames)
            {
                break;
            }
        }

        if (options.Bench)
        {
            Console.WriteLine(meter.Report(world));
        }
    }
}
