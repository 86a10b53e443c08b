using ArenaSaga.Desktop.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>Runs a world in a Raylib window: input in, one world tick, the frame drawn, until the game or the window ends it.</summary>
public static class DesktopApp
{
    public const string WindowTitle = "Arena Saga";
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;
    public const int TargetFps = 60;

    /// <summary>Opens the window and runs frames; returns the process exit code (0 on a clean exit).</summary>
    public static int Run(World world, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        OpenWindow();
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

    private static void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

        // Multisampling is a property of the window, so the quality level's anti-aliasing applies from the next start.
        if (Quality.AntiAliasing > 0)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(WindowWidth, WindowHeight, WindowTitle);
        Raylib.SetTargetFPS(TargetFps);

        // Escape belongs to the game (menus, pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private static void RunFrames(World world, LaunchOptions options)
    {
        var input = new InputReader();
        var snapshot = new InputSnapshot();
        var capture = new ScreenCapture(options.Screenshots);
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            input.Read(snapshot, world.Input.PointerLocked);
            Raylib.BeginDrawing();
            world.Tick(Raylib.GetFrameTime(), snapshot);
            frame++;
            capture.CaptureDue(frame);
            Raylib.EndDrawing();
            if (options.Frames > 0 && frame >= options.Frames)
            {
                break;
            }
        }
    }
}
