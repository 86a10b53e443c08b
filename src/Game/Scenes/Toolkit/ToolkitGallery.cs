/*
 * Runs a gallery of toolkit windows whose state lives in one component while the windows
 * themselves are shared by id. OnCreate publishes the instance in s_active before the windows are
 * made or shown again; their draw functions are static and reach the panels through that field,
 * drawing little or nothing when it is null. OnFrame advances the animations, and OnGuiPass sizes
 * and places the windows, then draws them.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>The window toolkit's gallery: anchored windows (titled and not, draggable, fading), every widget, a table, tooltips, a loading bar and a spinner.</summary>
public sealed class ToolkitGallery : Behaviour
{
    public const int ControlsId = 10;
    public const int WidgetsId = 11;
    public const int TableId = 12;
    public const int LoadingId = 13;
    public const int SpinnerId = 14;
    /// <summary>
    /// Kept outside the run 10 to 14 that GalleryWindows shows as a group, because this window
    /// appears only while there is a tooltip.
    /// </summary>
    public const int TooltipId = 19;
    private const string MouseOverPrefix = "mouseOverWindow:";
    /// <summary>
    /// The order must follow the ids from WidgetsId up, as DrawControls adds the index to it:
    /// "Loading" at index 2 opens window 13.
    /// </summary>
    private static readonly string[] s_windowNames = { "Widgets", "Table", "Loading", "Spinner" };
    private static ToolkitGallery? s_active;

    private Skin _skin = null!;

    /// <summary>The toolkit skin the gallery draws with.</summary>
    public Skin Skin => _skin;
    private string _capturedTooltip = "";
    private string _shownTooltip = "";

    /// <summary>The live gallery, if its scene is loaded.</summary>
    public static ToolkitGallery? Active => s_active;

    public WidgetsPanel Widgets { get; private set; } = null!;
    public TablePanel Table { get; private set; } = null!;
    public SpinnerPanel Spinner { get; private set; } = null!;

    /// <summary>The loading bar's fill, looping from 0 to 1 every five seconds.</summary>
    public float Loading { get; private set; }

    protected override void OnCreate()
    {
        s_active = this;
        _skin = ToolkitSkin.Create();
        var sheet = SpinnerSheet.Create();
        GuiTextures.Register(WidgetsPanel.SheetPath, sheet);
        Widgets = new WidgetsPanel(_skin.GetStyle("StarButton").Normal.Background ?? sheet);
        Table = new TablePanel();
        Spinner = new SpinnerPanel(sheet);
        GalleryWindows.Ensure();
    }

    protected override void OnDestroy()
    {
        // A newer gallery may already have taken the field, and destroying the older one must not
        // clear it.
        if (s_active == this)
        {
            s_active = null;
        }
    }

    protected override void OnFrame()
    {
        // The remainder is taken before the cast to float; at 7 seconds, 1.4 leaves 0.4.
        Loading = (float)(Clock.GameTime * 0.2 % 1.0);
        Spinner.Update(World.Clock);
    }

    protected override void OnGuiPass()
    {
        Gui.Skin = _skin;
        // The swap happens on repaint alone, before the windows draw: the text captured in the
        // last repaint is shown in this one, and the emptied field lets the tooltip vanish once no
        // control supplies a text.
        if (GuiEvent.Type == GuiEventType.Repaint)
        {
            _shownTooltip = _capturedTooltip;
            _capturedTooltip = "";
        }

        GalleryWindows.FitToScreen(Gui.ScreenHeight);
        GalleryWindows.PlaceTooltip(_shownTooltip);
        UIWindow.DrawAll();
        Gui.BringWindowToFront(TooltipId);
    }

    internal static void DrawControls(int id)
    {
        Caption.Draw("UIWindow.Get(id).ShowWindow · SmallButton(text)");
        for (int row = 0; row < s_windowNames.Length; row += 2)
        {
            Layout.BeginHorizontal();
            Layout.FlexibleSpace();
            // The second bound lets a last row hold a single button if the number of names is odd.
            for (int i = row; i < row + 2 && i < s_windowNames.Length; i++)
            {
                if (UIElements.SmallButton(s_windowNames[i]) && UIWindow.Get(WidgetsId + i) is { } window)
                {
                    window.ShowWindow = !window.IsShown();
                }
            }

            Layout.FlexibleSpace();
            Layout.EndHorizontal();
        }
    }

    internal static void DrawWidgets(int id)
    {
        s_active?.Widgets.Draw(UIWindow.Current?.WindowRect.Height ?? 0f);
        CaptureTooltip();
    }

    internal static void DrawTable(int id)
    {
        s_active?.Table.Draw();
        CaptureTooltip();
    }

    internal static void DrawLoading(int id)
    {
        UIElements.LoadingBar(GalleryWindows.LoadingBarPosition, s_active?.Loading ?? 0f);
        Caption.Draw(GalleryWindows.LoadingCaptionRect, "UIElements.LoadingBar(position, fraction) in an untitled window");
    }

    internal static void DrawSpinner(int id) => s_active?.Spinner.Draw();

    internal static void DrawTooltip(int id)
    {
        if (s_active is { _shownTooltip.Length: > 0 } gallery)
        {
            UIElements.TooltipBox(new Vector2(8f, 6f), gallery._shownTooltip, 300f);
        }
    }

    /// <summary>Keeps the tooltip of the control under the pointer, drawn next frame in the topmost tooltip window.</summary>
    private static void CaptureTooltip()
    {
        string tooltip = Gui.Tooltip;
        // Empty texts are skipped so that a window without a tooltip can't erase one captured from
        // another window in the same repaint.
        if (s_active is { } gallery && GuiEvent.IsRepaint && tooltip.Length > 0 && !tooltip.StartsWith(MouseOverPrefix, StringComparison.Ordinal))
        {
            gallery._capturedTooltip = tooltip;
        }
    }
}
