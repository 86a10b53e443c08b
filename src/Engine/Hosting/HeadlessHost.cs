using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Engine.Hosting;

/// <summary>A world stepped frame by frame with scripted input and no window: what every test and the headless run use.</summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly InputSnapshot _input = new();
    private readonly List<Key> _releaseNextFrame = new();
    private bool _releasePointerNextFrame;

    public HeadlessHost(World world)
    {
        World = world;
        _input.ScreenSize = new Vector2(1280f, 720f);
    }

    public HeadlessHost(SceneList? scenes = null, WorldServices? services = null)
        : this(new World(scenes, services))
    {
    }

    public World World { get; }

    /// <summary>The raw input the next frame will see; tests may set anything on it directly.</summary>
    public InputSnapshot Input => _input;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Step(int frames = 1, float dt = DefaultFrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Tick(dt, _input);
            _input.ClearFrameDeltas();
            ApplyScheduledReleases();
        }
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float dt = DefaultFrameTime)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step(1, dt);
        }

        return condition();
    }

    public void Hold(Key key)
    {
        _input.KeysHeld[(int)key] = true;
        _input.Events.Add(new InputEvent(InputEventType.KeyDown, _input.PointerPosition, Key: key));
        _input.AnyKeyEvent = true;
    }

    public void Release(Key key)
    {
        _input.KeysHeld[(int)key] = false;
        _input.Events.Add(new InputEvent(InputEventType.KeyUp, _input.PointerPosition, Key: key));
    }

    /// <summary>Holds the key for the next frame only.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        _releaseNextFrame.Add(key);
    }

    public void Type(char character) =>
        _input.Events.Add(new InputEvent(InputEventType.Character, _input.PointerPosition, Character: character));

    public void MovePointer(Vector2 position)
    {
        Vector2 delta = position - _input.PointerPosition;
        _input.PointerDelta += delta;
        _input.PointerPosition = position;
        InputEventType type = _input.PointerHeld[0] ? InputEventType.PointerDrag : InputEventType.PointerMove;
        _input.Events.Add(new InputEvent(type, position, Delta: delta));
    }

    public void PointerDown(PointerButton button = PointerButton.Primary)
    {
        _input.PointerHeld[(int)button] = true;
        _input.Events.Add(new InputEvent(InputEventType.PointerDown, _input.PointerPosition, button));
    }

    public void PointerUp(PointerButton button = PointerButton.Primary)
    {
        _input.PointerHeld[(int)button] = false;
        _input.Events.Add(new InputEvent(InputEventType.PointerUp, _input.PointerPosition, button));
    }

    /// <summary>Moves there, presses this frame, releases the next: one click across two frames.</summary>
    public void Click(Vector2 position)
    {
        MovePointer(position);
        PointerDown();
        _releasePointerNextFrame = true;
    }

    /// <summary>Clicks and steps the two frames of the click.</summary>
    public void ClickAndStep(Vector2 position)
    {
        Click(position);
        Step(2);
    }

    public void Scroll(float notches)
    {
        _input.Wheel += notches;
        _input.Events.Add(new InputEvent(InputEventType.Scroll, _input.PointerPosition, Delta: new Vector2(0f, notches)));
    }

    public void Resize(Vector2 size) => _input.ScreenSize = size;

    private void ApplyScheduledReleases()
    {
        foreach (Key key in _releaseNextFrame)
        {
            Release(key);
        }

        _releaseNextFrame.Clear();
        if (_releasePointerNextFrame)
        {
            _releasePointerNextFrame = false;
            PointerUp();
        }
    }
}
