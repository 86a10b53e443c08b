using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit;

/// <summary>The window registry (never shrinks), the window being drawn, the pointer's window and the routine host.</summary>
public sealed partial class UIWindow
{
    private const string CoroutinesObjectName = "_UIWindowCoroutines";

    private static readonly OrderedDictionary<int, UIWindow> mWindows = new();
    private static UIWindow? mCurrent;
    private static SceneObject? mCoroutines;
    private static World? mWorld;

    /// <summary>The window most recently found under the pointer; −1 until one is.</summary>
    public static int MouseOverWindowId = -1;

    static UIWindow() => ClassWideState.Register(static () =>
    {
        mWindows.Clear();
        mCurrent = null;
        mCoroutines = null;
        mWorld = null;
        MouseOverWindowId = -1;
    });

    /// <summary>The world the registered windows are drawn in, fade on the clock of and keep their routine host in; the host attaches it.</summary>
    /// <exception cref="InvalidOperationException">No world was attached yet.</exception>
    public static World World => mWorld ?? throw new InvalidOperationException("The window registry has no world yet: call UIWindow.Attach(world) where the windows are set up.");

    /// <summary>Makes <paramref name="world"/> the one the windows draw in; the routine host is made there the next time a fade needs it.</summary>
    public static void Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!ReferenceEquals(world, mWorld))
        {
            mWorld = world;
            mCoroutines = null;
        }
    }

    /// <summary>The window whose contents are being drawn; null outside a window function.</summary>
    public static UIWindow? Current => mCurrent;

    /// <summary>Registered windows in registration order (for tools and tests).</summary>
    public static int Count => mWindows.Count;

    /// <summary>Makes a hidden window with the defaults and registers it; an id already registered is an error.</summary>
    /// <exception cref="ArgumentException">A window with this id is registered already (the first one is kept).</exception>
    public static UIWindow Create(Rect rect, int windowId, WindowFunction windowFunction)
    {
        ArgumentNullException.ThrowIfNull(windowFunction);
        if (mWindows.ContainsKey(windowId))
        {
            throw new ArgumentException(
                $"A window with id {windowId} is already registered; give each window its own id, or use UIWindow.Get({windowId}) to reach the existing one.",
                nameof(windowId));
        }

        var window = new UIWindow(rect, windowId, windowFunction);
        mWindows.Add(windowId, window);
        return window;
    }

    public static UIWindow? Get(int windowId) => mWindows.TryGetValue(windowId, out UIWindow? window) ? window : null;

    /// <summary>The per-pass entry: draws every auto-drawn window in registration order, then refreshes the pointer flags.</summary>
    public static void DrawAll()
    {
        for (int i = 0; i < mWindows.Count; i++)
        {
            UIWindow window = mWindows.GetAt(i).Value;
            if (window.mAutoDraw)
            {
                window.Draw();
            }
        }

        for (int i = 0; i < mWindows.Count; i++)
        {
            UIWindow window = mWindows.GetAt(i).Value;
            window.mIsMouseOver = window.WindowId == MouseOverWindowId;
        }
    }

    /// <summary>Where a window's top-left corner sits for offset (0, 0); the window's size is not considered.</summary>
    public static Vector2 GetAnchorPosition(Anchor anchor)
    {
        Vector2 screen = World.Input.ScreenSize;
        float w = screen.X;
        float h = screen.Y;
        return anchor switch
        {
            Anchor.TopLeft => new Vector2(0f, 0f),
            Anchor.TopMiddle => new Vector2(w * 0.5f, 0f),
            Anchor.TopRight => new Vector2(w, 0f),
            Anchor.Left => new Vector2(0f, h * 0.5f),
            Anchor.Middle => new Vector2(w * 0.5f, h * 0.5f),
            Anchor.Right => new Vector2(w, h * 0.5f),
            Anchor.BottomLeft => new Vector2(0f, h),
            Anchor.BottomMiddle => new Vector2(w * 0.5f, h),
            Anchor.BottomRight => new Vector2(w, h),
            _ => new Vector2(0f, 0f),
        };
    }

    /// <summary>The host of the fade routines, made again when it is missing (never made, or gone with a scene).</summary>
    public static UIWindowCoroutines GetCoroutinesObject()
    {
        if (!Engine.Core.World.Exists(mCoroutines))
        {
            mCoroutines = new SceneObject(World, CoroutinesObjectName);
            mCoroutines.AddComponent<UIWindowCoroutines>();
        }

        // A host whose component was removed gets a new one rather than leaving the fades without a home.
        return FindByTypeName(mCoroutines!, nameof(UIWindowCoroutines)) as UIWindowCoroutines
            ?? mCoroutines!.AddComponent<UIWindowCoroutines>();
    }

    private static Component? FindByTypeName(SceneObject target, string typeName)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].GetType().Name == typeName)
            {
                return components[i];
            }
        }

        return null;
    }

    private static void OnShowWindow(int windowId) => Get(windowId)?.mOpenCallback?.Invoke();

    private static void OnHideWindow(int windowId) => Get(windowId)?.mCloseCallback?.Invoke();
}
