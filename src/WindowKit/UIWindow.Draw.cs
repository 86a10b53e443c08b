using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit;

/// <summary>Drawing one window: anchoring, opacity, the platform window, its contents, dragging and pointer detection.</summary>
public sealed partial class UIWindow
{
    private const float UntitledTopPadding = 74f;

    private static readonly Style s_unstyled = new();

    /// <summary>Draws the window now (the host calls this for windows whose <see cref="AutoDraw"/> is off).</summary>
    public void Draw()
    {
        mCurrentRect = mWindowRect;
        if (mAnchored)
        {
            Vector2 anchor = GetAnchorPosition(mAnchor);
            mCurrentRect = new Rect(mCurrentRect.X + anchor.X, mCurrentRect.Y + anchor.Y, mCurrentRect.Width, mCurrentRect.Height);
        }

        ApplyAlpha(WindowAlpha);
        PrepareStyle();
        bool visible = animationCurrentMethod != FadeMethods.None ? mShowWindowInternal : mShowWindow;
        if (visible)
        {
            mCurrentRect = Gui.Window(WindowId, mCurrentRect, mOnCallback, "", mWindowStyle);
        }

        RestoreAlpha();
        ExtractPosition();
    }

    /// <summary>The window function handed to the platform; coordinates inside are the window's own.</summary>
    public void OnCallback(int windowId)
    {
        mCurrent = this;
        try
        {
            Color tint = Gui.Color;
            if (tint.A != WindowAlpha)
            {
                Gui.Color = tint.WithAlpha(WindowAlpha);
            }

            var background = new Rect(0f, 0f, mCurrentRect.Width, mCurrentRect.Height);
            if (mWithBackground)
            {
                DrawBackground(background, mWithHeader);
            }

            if (mWithHeader)
            {
                DrawTitle(background, mTitle);
            }

            callback(WindowId);
            if (mDraggable)
            {
                Gui.DragWindow(mWithHeader ? new Rect(42f, 32f, background.Width - 84f, 81f) : background);
            }

            DetectMouseOver(background);
        }
        finally
        {
            mCurrent = null;
        }
    }

    /// <summary>An invisible box over the whole window carries this window's tooltip; seeing it as the hover tooltip means the pointer is here.</summary>
    private void DetectMouseOver(Rect background)
    {
        Gui.Box(background, new Content("", null, mMouseOverTooltip), s_unstyled);
        if (GuiEvent.Type == GuiEventType.Repaint && string.Equals(Gui.Tooltip, mMouseOverTooltip, StringComparison.Ordinal))
        {
            MouseOverWindowId = WindowId;
        }
    }

    private void PrepareStyle()
    {
        mWindowStyle.CopyFrom(ToolkitStyles.Current.Window);
        if (!mWithBackground)
        {
            mWindowStyle.Padding = Edges.None;
            mWindowStyle.Normal.Background = null;
        }
        else if (!mWithHeader)
        {
            Edges padding = mWindowStyle.Padding;
            mWindowStyle.Padding = padding with { Top = (int)UntitledTopPadding };
        }
    }

    /// <summary>A drag by the user becomes an offset from the anchor, so the window stays attached when the screen size changes.</summary>
    private void ExtractPosition()
    {
        if (mAnchored)
        {
            Vector2 anchor = GetAnchorPosition(mAnchor);
            mCurrentRect = new Rect(mCurrentRect.X - anchor.X, mCurrentRect.Y - anchor.Y, mCurrentRect.Width, mCurrentRect.Height);
        }

        mWindowRect = new Rect(mCurrentRect.X, mCurrentRect.Y, mWindowRect.Width, mWindowRect.Height);
    }

    private void ApplyAlpha(float alpha)
    {
        Color tint = Gui.Color;
        if (tint.A != alpha)
        {
            mOriginalAlpha = tint.A;
            Gui.Color = tint.WithAlpha(alpha);
        }
    }

    private void RestoreAlpha()
    {
        Color tint = Gui.Color;
        if (tint.A != mOriginalAlpha)
        {
            Gui.Color = tint.WithAlpha(mOriginalAlpha);
        }
    }
}
