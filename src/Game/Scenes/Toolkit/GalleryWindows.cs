using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>Makes the gallery's windows once per process (the registry keeps windows for good) and shows them.</summary>
public static class GalleryWindows
{
    public static void Ensure()
    {
        if (UIWindow.Get(ToolkitGallery.ControlsId) is not null)
        {
            ShowAll();
            return;
        }

        UIWindow controls = Make(ToolkitGallery.ControlsId, Anchor.TopMiddle, new Rect(-160f, 4f, 240f, 330f), ToolkitGallery.DrawControls, "");
        controls.UseFadeAnimation = false;
        Make(ToolkitGallery.WidgetsId, Anchor.TopLeft, new Rect(8f, 8f, 470f, 700f), ToolkitGallery.DrawWidgets, "Widgets").Draggable = true;
        Make(ToolkitGallery.TableId, Anchor.TopRight, new Rect(-556f, 8f, 548f, 520f), ToolkitGallery.DrawTable, "Table").Draggable = true;
        Make(ToolkitGallery.LoadingId, Anchor.BottomRight, new Rect(-810f, -186f, 800f, 180f), ToolkitGallery.DrawLoading, "").Draggable = true;
        Make(ToolkitGallery.SpinnerId, Anchor.Middle, new Rect(-160f, -20f, 250f, 230f), ToolkitGallery.DrawSpinner, "Spinner").Draggable = true;
        UIWindow tooltip = UIWindow.Create(new Rect(0f, 0f, 340f, 140f), ToolkitGallery.TooltipId, ToolkitGallery.DrawTooltip);
        tooltip.Background = false;
        tooltip.UseFadeAnimation = false;
        ShowAll();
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
