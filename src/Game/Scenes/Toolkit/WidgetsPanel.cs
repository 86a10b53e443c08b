using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Config;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>
/// The gallery's widget window: every everyday widget in each of its forms, with what it returned shown beside it,
/// and above each section a caption naming the calls that draw it.
/// </summary>
public sealed class WidgetsPanel
{
    private static readonly string[] s_options = { "Easy", "Normal", "Hard" };
    private static readonly string[] s_tinyNames = { "ACCEPT", "DECLINE", "SOCIAL", "MAIL" };
    private static readonly string[] s_iconNames = { "HEART", "PLUS", "DECLINE", "STAR" };
    private static readonly string[] s_arrowNames = { "LEFT", "MIDDLE", "RIGHT" };
    private static readonly Content s_tooltipLabel = new("Hover here for a tooltip", null, "Tooltips follow the pointer and sit above every window.");

    /// <summary>Where the gallery registers its sprite sheet for <see cref="UIElements.ImageBox(string)"/>.</summary>
    public const string SheetPath = "gallery/spinner-sheet";

    // The room reserved for the fixed-rectangle forms, which place themselves inside it at fixed offsets.
    private const float FixedRoomWidth = 330f;
    private const float FixedRoomHeight = 136f;

    // The window's padding above (110) and below (30) and the scroll view's overflow kept clear (6 + 6).
    private const float WindowChrome = 152f;

    // The inline tooltip's arrow sticks out 7 pixels left of its box (and its overflow 4 more).
    private const float TooltipArrowRoom = 12f;

    private readonly CachedText _clicksText = new("Play pressed: ");
    private readonly CachedText _lastText = new("Last icon: ");
    private readonly CachedText _toggleText = new("Sound effects: ");
    private readonly CachedText _radioText = new("Difficulty: ");
    private readonly CachedText _nameText = new("Hello, ");
    private readonly CachedText _fixedText = new("Pressed: ");
    private readonly Texture _badge;
    private Vector2 _scroll;

    /// <summary>The panel shows <paramref name="badge"/> by texture and the picture registered under <see cref="SheetPath"/> by path.</summary>
    public WidgetsPanel(Texture badge) => _badge = badge;

    public int PlayClicks { get; private set; }

    /// <summary>Clicks on the button drawn at a fixed rectangle.</summary>
    public int FixedClicks { get; private set; }
    public string LastIcon { get; private set; } = "none";
    public bool SoundOn { get; private set; } = true;
    public int Difficulty { get; private set; } = 1;
    public string PlayerName { get; set; } = "Ada";

    /// <summary>Draws the panel into a window <paramref name="windowHeight"/> pixels tall; the scroll view fills it.</summary>
    public void Draw(float windowHeight)
    {
        _scroll = UIElements.BeginScrollView(_scroll, Layout.Height(MathF.Max(100f, windowHeight - WindowChrome)));
        Caption.Draw("UIElements.BeginScrollView · Text(text, TextStyle.Two) · Text(text)");
        UIElements.Text("Every widget of the kit", TextStyle.Two);
        UIElements.Text("Plain text with a soft shadow, wrapped to the window.");
        DrawButtons();
        Caption.Draw("Separator(Align.Center)");
        UIElements.Separator(Align.Center);
        DrawFixedForms();
        DrawChoices();
        Caption.Draw("LabeledTextField(value, label, Layout.Width) · Label(text)");
        PlayerName = UIElements.LabeledTextField(PlayerName, "Player name", Layout.Width(300f));
        UIElements.Label(_nameText.For(PlayerName));
        Caption.Draw("BeginBox · BoxTitle · BoxText · EndBox");
        UIElements.BeginBox();
        UIElements.BoxTitle("A text box");
        UIElements.BoxText("Boxes group a title and a few lines of text on an inset panel.");
        UIElements.EndBox();
        Caption.Draw("Layout.Label(content with a tooltip)");
        Layout.Label(s_tooltipLabel);
        Caption.Draw("ImageBox(texture) · ImageBox(path)");
        Layout.BeginHorizontal();
        UIElements.ImageBox(_badge);
        Layout.FlexibleSpace();
        Layout.EndHorizontal();
        UIElements.ImageBox(SheetPath);
        Caption.Draw("TooltipBox(text, maxWidth)");
        Layout.BeginHorizontal();
        Layout.Space(TooltipArrowRoom);
        UIElements.TooltipBox("An inline tooltip box with its arrow on the left.", 300f);
        Layout.EndHorizontal();
        Layout.Space(8f);
        UIElements.EndScrollView();
    }

    /// <summary>The forms that take a rectangle or a point, placed at fixed offsets inside a room the layout reserves.</summary>
    private void DrawFixedForms()
    {
        Caption.Draw("Fixed places: Text(rect, text) · Separator(point) · Button(rect, text)");
        Rect room = Layout.GetRect(FixedRoomWidth, FixedRoomHeight);
        Gui.BeginGroup(room);
        UIElements.Text(new Rect(0f, 0f, FixedRoomWidth, 28f), "Text at a rectangle", TextStyle.Two);
        UIElements.Separator(new Vector2(0f, 28f));
        if (UIElements.Button(new Rect(0f, 46f, 170f, 90f), "Fixed"))
        {
            FixedClicks++;
        }

        UIElements.Text(new Rect(180f, 76f, FixedRoomWidth - 180f, 28f), _fixedText.For(FixedClicks));
        Gui.EndGroup();
    }

    private void DrawButtons()
    {
        Caption.Draw("Button(text) · SmallButton(text, Align.Center)");
        if (UIElements.Button("Play"))
        {
            PlayClicks++;
        }

        UIElements.Label(_clicksText.For(PlayClicks));
        if (UIElements.SmallButton("Reset", Align.Center))
        {
            PlayClicks = 0;
        }

        Caption.Draw("TinyButton(kind) · IconButton(kind) · ArrowButton(kind)");
        Layout.BeginHorizontal();
        for (int i = 0; i < s_tinyNames.Length; i++)
        {
            LastIcon = UIElements.TinyButton((TinyButtons)i) ? s_tinyNames[i] : LastIcon;
        }

        Layout.EndHorizontal();
        Layout.BeginHorizontal();
        for (int i = 0; i < s_iconNames.Length; i++)
        {
            LastIcon = UIElements.IconButton((IconButtons)i) ? s_iconNames[i] : LastIcon;
        }

        Layout.EndHorizontal();
        Layout.BeginHorizontal();
        for (int i = 0; i < s_arrowNames.Length; i++)
        {
            LastIcon = UIElements.ArrowButton((ArrowButtons)i) ? s_arrowNames[i] : LastIcon;
        }

        Layout.EndHorizontal();
        UIElements.Label(_lastText.For(LastIcon));
    }

    private void DrawChoices()
    {
        Caption.Draw("Toggle(value, text) · ToggleList(selected, items)");
        SoundOn = UIElements.Toggle(SoundOn, "Sound effects");
        UIElements.Label(_toggleText.For(SoundOn ? "on" : "off"));
        Difficulty = UIElements.ToggleList(Difficulty, s_options);
        UIElements.Label(_radioText.For(s_options[Difficulty]));
    }
}
