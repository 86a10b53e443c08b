using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using Raylib_cs;

namespace ArenaSaga.Desktop.Input;

/// <summary>Hands the engine each frame's input: the states held at the end of the frame and everything that happened during it, in order.</summary>
/// <remarks>
/// Events come from the tapped window callbacks (<see cref="WindowEventTap"/>), so a click or a key tap
/// inside one frame still arrives as a press and a release; where the tap cannot be installed they are
/// rebuilt from Raylib's per-frame states.
/// </remarks>
internal sealed class InputReader
{
    /// <summary>The start of the one log line that says the window's event callbacks could not be tapped.</summary>
    public const string TapMissing = "input: the window's event callbacks cannot be tapped";

    private readonly QueuedEventReader _queued = new();
    private readonly bool _tapped;
    private bool _cursorLocked;

    /// <summary>Taps the open window's event callbacks when the native library allows it, and says in the developer log when it does not.</summary>
    public InputReader(DevLog log)
    {
        _tapped = WindowEventTap.TryInstall(out string why);
        if (!_tapped)
        {
            // A Raylib-cs upgrade that ships a stripped library lands here: the game plays on, slightly less exact.
            log.Warn(TapMissing + " (" + why + "); reading per-frame states, so a click or a key tap inside one frame may be missed");
        }

        _queued.Restart(Raylib.GetMousePosition());
    }

    /// <summary>Whether every event is read in order (the window callbacks are tapped).</summary>
    public bool ReadsEveryEvent => _tapped;

    public void Read(InputSnapshot snapshot, bool lockPointer)
    {
        // Lock first: the cursor's warp then comes in as the first move after the restart, which is not motion.
        ApplyPointerLock(lockPointer);
        snapshot.Events.Clear();
        snapshot.AnyKeyEvent = false;
        snapshot.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ReadHeldKeys(snapshot);
        if (_tapped)
        {
            _queued.Read(WindowEventTap.Queue, snapshot, _cursorLocked);
            WindowEventTap.Clear();
        }
        else
        {
            PolledEventReader.Read(snapshot, _cursorLocked);
        }

        // After the events, which start from the buttons held at the end of the last frame.
        for (int i = 0; i < snapshot.PointerHeld.Length; i++)
        {
            snapshot.PointerHeld[i] = Raylib.IsMouseButtonDown((MouseButton)i);
        }

        GamepadReader.Read(snapshot);
    }

    private static void ReadHeldKeys(InputSnapshot snapshot)
    {
        for (int i = 1; i < (int)Key.Count; i++)
        {
            snapshot.KeysHeld[i] = Raylib.IsKeyDown(KeyMap.ToRaylib((Key)i));
        }
    }

    private void ApplyPointerLock(bool lockPointer)
    {
        if (lockPointer == _cursorLocked)
        {
            return;
        }

        _cursorLocked = lockPointer;
        if (lockPointer)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }

        _queued.Restart(Raylib.GetMousePosition());
    }
}
