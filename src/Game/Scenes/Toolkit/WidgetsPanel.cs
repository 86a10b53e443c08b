using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Config;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>The gallery's widget window: every everyday widget with what it returned shown beside it.</summary>
public sealed class WidgetsPanel
{
    private static readonly string[] s_options = { "Easy", "Normal", "Hard" };
    private static readonly string[] s_tinyNames = { "ACCEPT", "DECLINE", "SOCIAL", "MAIL" };
    private static readonly string[] s_iconNames = { "HEART", "PLUS", "DECLINE", "STAR" };
    private static readonly string[] s_arrowNames = { "LEFT", "MIDDLE", "RIGHT" };
    private static readonly Content s_tooltipLabel = new("Hover here for a tooltip", null, "Tooltips follow the pointer and sit above every window.");

    // The window's padding above (110) and below (30) and the scroll view's overflow kept clear (6 + 6).
    private const float WindowChrome = 152f;

    // The inline tooltip's arrow sticks out 7 pixels left of its box (and its overflow 4 more).
    private const float TooltipArrowRoom = 12f;

    private readonly CachedText _clicksText = new("Play pressed: ");
    private readonly CachedText _lastText = new("Last icon: ");
    private readonly CachedText _toggleText = new("Sound effects: ");
    private readonly CachedText _radioText = new("Difficulty: ");
    private readonly CachedText _nameText = new("Hello, ");
    private readonly Texture _picture;
    private Vector2 _scroll;

    public WidgetsPanel(Texture picture) => _picture = picture;

    public int PlayClicks { get; private set; }
    public string LastIcon { get; private set; } = "none";
    public bool SoundOn { get; private set; } = true;
    public int Difficulty { get; private set; } = 1;
    public string PlayerName { get; set; } = "Ada";

    /// <summary>Draws the panel into a window <paramref name="windowHeight"/> pixels tall; the scroll view fills it.</summary>
    public void Draw(float windowHeight)
    {
        _scroll = UIElements.BeginScrollView(_scroll, Layout.Height(MathF.Max(100f, windowHeight - WindowChrome)));
        UIElements.Text("Every widget of the kit", TextStyle.Two);
        UIElements.Text("Plain text with a soft shadow, wrapped to the window.");
        DrawButtons();
        UIElements.Separator(Align.Center);
        DrawChoices();
        PlayerName = UIElements.LabeledTextField(PlayerName, "Player name", Layout.Width(300f));
        UIElements.Label(_nameText.For(PlayerName));
        UIElements.BeginBox();
        UIElements.BoxTitle("A text box");
        UIElements.BoxText("Boxes group a title and a few lines of text on an inset panel.");
        UIElements.EndBox();
        Layout.Label(s_tooltipLabel);
        UIElements.ImageBox(_picture);
        Layout.BeginHorizontal();
        Layout.Space(TooltipArrowRoom);
        UIElements.TooltipBox("An inline tooltip box with its arrow on the left.", 300f);
        Layout.EndHorizontal();
        Layout.Space(8f);
        UIElements.EndScrollView();
    }

    private void DrawButtons()
    {
        if (UIElements.Button("Play"))
        {
            PlayClicks++;
        }

        UIElements.Label(_clicksText.For(PlayClicks));
        if (UIElements.SmallButton("Reset", Align.Center))
        {
            PlayClicks = 0;
        }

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
        SoundOn = UIElements.Toggle(SoundOn, "Sound effects");
        UIElements.Label(_toggleText.For(SoundOn ? "on" : "off"));
        Difficulty = UIElements.ToggleList(Difficulty, s_options);
        UIElements.Label(_radioText.For(s_options[Difficulty]));
    }
}
