using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>Makes the gallery's windows once per process (the registry keeps windows for good) and shows them.</summary>
/// <remarks>
/// The arrangement is made for 1280×720 and anchored so that larger screens only widen the gaps: the widgets down
/// the left edge, the table in the top-right corner, the loading bar in the bottom-right corner, and the window
/// switches above the spinner in the column between them. Rectangles include the frames' transparent margins.
/// </remarks>
public static class GalleryWindows
{
    /// <summary>The widgets window's width; its height follows the screen's.</summary>
    public const float WidgetsWidth = 440f;
    public const float TableWidth = 502f;
    public const float TableHeight = 560f;
    public const float ColumnWidth = 300f;
    public const float ControlsHeight = 262f;
    public const float SpinnerHeight = 262f;

    /// <summary>The loading window: the bar with a gap of about 17 pixels to the frame's border, and its caption below it.</summary>
    public const float LoadingWidth = UIElements.LoadingBarWidth + 80f;
    public const float LoadingHeight = 158f;

    /// <summary>The loading bar's place inside its untitled window.</summary>
    public static readonly Vector2 LoadingBarPosition = new(40f, 25f);

    /// <summary>The caption under the loading bar.</summary>
    public static readonly Rect LoadingCaptionRect = new(40f, 116f, UIElements.LoadingBarWidth, 22f);

    private const float Gap = 4f;

    // The middle column is centred between the widgets and the table at 1280 pixels.
    private const float ColumnX = (WidgetsWidth + 1280f - TableWidth - ColumnWidth) * 0.5f - 640f;
    private const float SpinnerY = ControlsHeight + Gap - 360f;

    public static void Ensure()
    {
        if (UIWindow.Get(ToolkitGallery.ControlsId) is not null)
        {
            ShowAll();
            return;
        }

        UIWindow controls = Make(ToolkitGallery.ControlsId, Anchor.TopMiddle, new Rect(ColumnX, 0f, ColumnWidth, ControlsHeight), ToolkitGallery.DrawControls, "Windows");
        controls.UseFadeAnimation = false;
        Make(ToolkitGallery.WidgetsId, Anchor.TopLeft, new Rect(0f, 0f, WidgetsWidth, 720f), ToolkitGallery.DrawWidgets, "Widgets").Draggable = true;
        Make(ToolkitGallery.TableId, Anchor.TopRight, new Rect(-TableWidth, 0f, TableWidth, TableHeight), ToolkitGallery.DrawTable, "Table").Draggable = true;
        Make(ToolkitGallery.LoadingId, Anchor.BottomRight, new Rect(-LoadingWidth, -LoadingHeight, LoadingWidth, LoadingHeight), ToolkitGallery.DrawLoading, "").Draggable = true;
        Make(ToolkitGallery.SpinnerId, Anchor.Middle, new Rect(ColumnX, SpinnerY, ColumnWidth, SpinnerHeight), ToolkitGallery.DrawSpinner, "Spinner").Draggable = true;
        UIWindow tooltip = UIWindow.Create(new Rect(0f, 0f, 340f, 140f), ToolkitGallery.TooltipId, ToolkitGallery.DrawTooltip);
        tooltip.Background = false;
        tooltip.UseFadeAnimation = false;
        ShowAll();
    }

    /// <summary>The widgets window runs from the top of the screen to its bottom, whatever the screen's height.</summary>
    public static void FitToScreen(float screenHeight)
    {
        if (UIWindow.Get(ToolkitGallery.WidgetsId) is { } widgets && widgets.WindowRect.Height != screenHeight)
        {
            widgets.SetSize(new Vector2(WidgetsWidth, screenHeight));
        }
    }

    /// <summary>Puts the tooltip window beside the pointer (never under it, so it never takes the pointer) while there is a tooltip.</summary>
    public static void PlaceTooltip(string tooltip)
    {
        if (UIWindow.Get(ToolkitGallery.TooltipId) is not { } window)
        {
            return;
        }

        Vector2 pointer = GuiEvent.ScreenPointerPosition;
        window.SetPosition(new Vector2(pointer.X + 18f, pointer.Y + 14f));
        if (window.IsShown() != tooltip.Length > 0)
        {
            window.ShowWindow = tooltip.Length > 0;
        }
    }

    private static void ShowAll()
    {
        for (int id = ToolkitGallery.ControlsId; id <= ToolkitGallery.SpinnerId; id++)
        {
            UIWindow.Get(id)?.Show();
        }
    }

    private static UIWindow Make(int id, Anchor anchor, Rect rect, WindowFunction function, string title)
    {
        UIWindow window = UIWindow.Create(rect, id, function);
        window.SetAnchor(anchor);
        window.Title = title;
        return window;
    }
}
