using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit;

/// <summary>A persistent toolkit window (frame, title, anchor, dragging, fades, open / close notices) and the process-wide window registry.</summary>
/// <remarks>
/// SECTIONS: this file — fields and per-window operations; UIWindow.Registry — the registry and anchors;
/// UIWindow.Draw — drawing a window and noticing the pointer; UIWindow.Fade — the fade routine;
/// UIWindow.Frame — the frame, title and tiled strips.
/// </remarks>
public sealed partial class UIWindow
{
    private const string MouseOverPrefix = "mouseOverWindow:";

    private bool mShowWindow;
    private bool mShowWindowInternal;
    private OnWindowOpen? mOpenCallback;
    private OnWindowClose? mCloseCallback;

    /// <summary>Current opacity, 0 to 1.</summary>
    public float WindowAlpha;

    private bool mAutoDraw = true;
    private Rect mCurrentRect;
    private Rect mWindowRect;
    private bool mAnchored;
    private Anchor mAnchor = Anchor.TopLeft;

    /// <summary>Registry key and platform window id.</summary>
    public readonly int WindowId;

    private readonly WindowFunction callback;
    private string mTitle = "";
    private bool mWithHeader;
    private bool mWithBackground = true;
    private bool mDraggable;

    /// <summary>The pointer was over this window at the last refresh.</summary>
    public bool mIsMouseOver;

    private float mOriginalAlpha = 1f;
    private bool mUseFadeAnimation = true;

    /// <summary>The fade now running.</summary>
    public FadeMethods animationCurrentMethod = FadeMethods.None;

    private UICoroutine? mFadeCoroutine;

    /// <summary>Full fade time in seconds.</summary>
    public float FadeDuration = 0.5f;

    private readonly WindowFunction mOnCallback;      // OnCallback, made once so showing the window allocates nothing
    private readonly Style mWindowStyle = new("window"); // this window's private copy of the skin's "window" style
    private readonly string mMouseOverTooltip;        // "mouseOverWindow:" and the id, made once

    private UIWindow(Rect rect, int windowId, WindowFunction windowFunction)
    {
        mWindowRect = rect;
        WindowId = windowId;
        callback = windowFunction;
        mOnCallback = OnCallback;
        mMouseOverTooltip = MouseOverPrefix + windowId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public OnWindowOpen? OnOpen
    {
        get => mOpenCallback;
        set => mOpenCallback = value;
    }

    public OnWindowClose? OnClose
    {
        get => mCloseCallback;
        set => mCloseCallback = value;
    }

    /// <summary>Drawn by <see cref="DrawAll"/>; when off, the host calls <see cref="Draw"/> itself.</summary>
    public bool AutoDraw
    {
        get => mAutoDraw;
        set => mAutoDraw = value;
    }

    public bool Background
    {
        get => mWithBackground;
        set => mWithBackground = value;
    }

    public bool Draggable
    {
        get => mDraggable;
        set => mDraggable = value;
    }

    /// <summary>The stored rectangle; when anchored, x and y are offsets from the anchor point.</summary>
    public Rect WindowRect
    {
        get => mWindowRect;
        set => mWindowRect = value;
    }

    /// <summary>The title; a non-empty title gives the window its header band and title plate.</summary>
    public string Title
    {
        get => mTitle;
        set
        {
            mTitle = value ?? "";
            mWithHeader = mTitle.Length > 0;
        }
    }

    /// <summary>Requested visibility; setting it starts a fade when fading is on.</summary>
    public bool ShowWindow
    {
        get => mShowWindow;
        set => SetShowWindow(value);
    }

    /// <summary>Fading on or off; turning it off (or having the window requested visible) sets the opacity to 1, else 0.</summary>
    public bool UseFadeAnimation
    {
        get => mUseFadeAnimation;
        set
        {
            WindowAlpha = !value || mShowWindow ? 1f : 0f;
            mUseFadeAnimation = value;
        }
    }

    /// <summary>The on-screen rectangle of the current pass.</summary>
    public Rect CurrentRect => mCurrentRect;

    public bool Anchored => mAnchored;

    public Anchor WindowAnchor => mAnchor;

    public void Show() => ShowWindow = true;

    public void Hide() => ShowWindow = false;

    /// <summary>The request, regardless of a running fade.</summary>
    public bool IsShown() => mShowWindow;

    public void SetPosition(Vector2 position) => mWindowRect = new Rect(position.X, position.Y, mWindowRect.Width, mWindowRect.Height);

    public void SetSize(Vector2 size) => mWindowRect = new Rect(mWindowRect.X, mWindowRect.Y, size.X, size.Y);

    /// <summary>Measures the position from an anchor point from now on (there is no way back to unanchored).</summary>
    public void SetAnchor(Anchor anchor)
    {
        mAnchored = true;
        mAnchor = anchor;
    }

    public void SetFadeDuration(float seconds) => FadeDuration = seconds;

    public bool IsMouseOver() => mIsMouseOver;

    private void Toggle(bool value) => ShowWindow = value;

    private void SetShowWindow(bool value)
    {
        if (mUseFadeAnimation)
        {
            FadeMethods target = value ? FadeMethods.In : FadeMethods.Out;
            if (animationCurrentMethod != target)
            {
                mFadeCoroutine?.Stop();
                mFadeCoroutine = new UICoroutine(GetCoroutinesObject(), Fade(target));
            }
        }

        mShowWindow = value;
    }
}
