/*
 * Creates an options screen of the type the caller names and wires its widgets to the screen's own
 * methods. The widgets hold no settings: a press or drag calls the screen, which changes the
 * setting and then refreshes the widgets from the stored values. For that the builder leaves the
 * audio rows, difficulty buttons and panel in the screen's fields. The controls page is built
 * last, as it needs the panel.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the options screen: a panel with the music and sound rows, the difficulty row, room for a game's own rows, and the controls and back buttons.</summary>
public static class OptionsScreenBuilder
{
    /// <summary>The height of a row and the step from one row to the next, in panel units.</summary>
    public const float RowHeight = 56f;
    /// <summary>
    /// Leaves a gap of 12 under a row of height 56. With the first row at 26, the framework's rows
    /// start at 26, 94 and 162, so a game's first own row is index 3, at 230.
    /// </summary>
    public const float RowStep = 68f;

    /// <summary>Where the rows' captions start and the rows' controls start, from the panel's left edge.</summary>
    public const float CaptionX = 50f;
    public const float ControlsX = 230f;

    private const float FirstRowY = 26f;
    private static readonly Vector2 s_panelSize = new(860f, 500f);
    private static readonly string[] s_difficulties = { "EASY", "NORMAL", "HARD", "EXPERT" };

    /// <summary>The top of row <paramref name="index"/> (0 the first) in the panel.</summary>
    public static float RowY(int index) => FirstRowY + index * RowStep;

    public static T Build<T>(ScreenBuildContext context)
        where T : OptionsScreen, new()
    {
        T screen = context.CreateScreen<T>("OptionsScreen");
        UiKit.Backdrop(screen.Transform);
        RectTransform content = UiFactory.CreateElement("Content", screen.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.EntranceContent = content;
        UiKit.Title("Title", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 100f), "OPTIONS", 80f, UiPalette.Gold);
        Transform panel = UiKit.Panel("Panel", content.Transform, new Vector2(0.5f, 0.56f), Vector2.Zero, s_panelSize, UiPalette.Panel).Transform;
        // Set before the controls page is built, because that builder reads it to know which panel
        // to hide.
        screen.Panel = panel;

        // The handlers go through the screen's methods, so where a derived screen overrides
        // ToggleMusic or ToggleSound, the switch runs the override.
        screen.Music = BuildAudioRow(panel, RowY(0), "MUSIC", UiPalette.Violet, new RowActions(
            Toggle: screen.ToggleMusic,
            Lower: () => screen.ChangeMusicVolume(-OptionsScreen.VolumeStep),
            Raise: () => screen.ChangeMusicVolume(OptionsScreen.VolumeStep),
            Drag: percent => screen.SetMusicVolume(percent)));
        screen.Sound = BuildAudioRow(panel, RowY(1), "SOUND", UiPalette.Teal, new RowActions(
            Toggle: screen.ToggleSound,
            Lower: () => screen.ChangeSoundVolume(-OptionsScreen.VolumeStep),
            Raise: () => screen.ChangeSoundVolume(OptionsScreen.VolumeStep),
            Drag: percent => screen.SetSoundVolume(percent)));
        DifficultyRow(screen, panel, RowY(2));
        var bottom = new Vector2(260f, RowHeight);
        UiKit.MenuButton("Controls", panel, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-150f, -24f), bottom), new ButtonFace("CONTROLS", UiPalette.Violet, 26f), screen.ShowControls);
        UiKit.MenuButton("Back", panel, new UiSpot(new Vector2(0.5f, 1f), new Vector2(150f, -24f), bottom), new ButtonFace("BACK", UiPalette.Slate, 26f), screen.GoBack);
        // Parented to the content and not to the panel: opening the page deactivates the panel,
        // which would take a child page out of view with it.
        screen.ControlsPage = ControlsPageBuilder.Build(screen, content.Transform);
        screen.DefaultFocus = screen.Music.Switch;
        return screen;
    }

    /// <summary>
    /// Lays the row out from left to right: switch 230 to 350, lower 380 to 436, bar 452 to 682,
    /// raise 698 to 754, percent 760 to 850. The starting captions are placeholders until the
    /// screen's Refresh writes the stored state on show.
    /// </summary>
    private static AudioRow BuildAudioRow(Transform panel, float y, string caption, Color color, RowActions actions)
    {
        UiKit.Label(caption + " Label", panel, new Vector2(0f, 0f), new Vector2(CaptionX, y), new Vector2(180f, RowHeight), caption, 30f, UiPalette.Text, TextAnchor.MiddleLeft);
        Button onOff = UiKit.MenuButton(caption + " Switch", panel, new UiSpot(new Vector2(0f, 0f), new Vector2(230f, y), new Vector2(120f, 56f)), new ButtonFace("ON", color, 24f), actions.Toggle);
        UiKit.MenuButton(caption + " Lower", panel, new UiSpot(new Vector2(0f, 0f), new Vector2(380f, y), new Vector2(56f, 56f)), new ButtonFace("-", UiPalette.Slate, 30f), actions.Lower);
        // The offset of 19 centres the bar of height 18 in the row of height 56: (56 - 18) / 2.
        Slider volume = UiFactory.CreateSlider(caption + " Volume", panel, new Vector2(0f, 0f), new Vector2(452f, y + 19f), new Vector2(230f, 18f), new Color(0f, 0f, 0.05f, 0.6f), color);
        // The range matches the stored percent, which the screen assigns to the bar unscaled.
        volume.MinValue = 0f;
        volume.MaxValue = 100f;
        volume.Interactable = true;
        // Attached after the range is set, so setting the range can't reach the settings. A drag
        // yields fractions while the settings take whole percents: 62.4 is passed on as 62, and
        // the refresh that follows puts the stored value back on the bar.
        volume.ValueChanged += value => actions.Drag((int)MathF.Round(value));
        UiKit.MenuButton(caption + " Raise", panel, new UiSpot(new Vector2(0f, 0f), new Vector2(698f, y), new Vector2(56f, 56f)), new ButtonFace("+", UiPalette.Slate, 30f), actions.Raise);
        TextLabel percent = UiKit.Label(caption + " Percent", panel, new Vector2(0f, 0f), new Vector2(760f, y), new Vector2(90f, 56f), "", 22f, UiPalette.TextSoft);
        return new AudioRow(onOff, volume, percent);
    }

    /// <summary>
    /// Places four buttons 150 apart, at 230, 380, 530 and 680, the last ending at 820 inside the
    /// panel's width of 860.
    /// </summary>
    private static void DifficultyRow(OptionsScreen screen, Transform panel, float y)
    {
        UiKit.Label("Difficulty Label", panel, new Vector2(0f, 0f), new Vector2(CaptionX, y), new Vector2(180f, RowHeight), "DIFFICULTY", 26f, UiPalette.Text, TextAnchor.MiddleLeft);
        for (int i = 0; i < s_difficulties.Length; i++)
        {
            // The caption's index is cast straight to the enum, and the screen's Refresh compares
            // the same index with the stored difficulty to mark the chosen button. The captions
            // therefore have to keep the enum's order and may not outnumber the slots of
            // DifficultyButtons. Declared inside the loop, so a button's handler keeps its own
            // value.
            var difficulty = (Difficulty)i;
            screen.DifficultyButtons[i] = UiKit.MenuButton("Difficulty " + s_difficulties[i], panel, new UiSpot(new Vector2(0f, 0f), new Vector2(230f + i * 150f, y), new Vector2(140f, 56f)), new ButtonFace(s_difficulties[i], UiPalette.Orange, 22f), () => screen.SetDifficulty(difficulty));
        }
    }

    /// <summary>What an audio row's widgets do: the switch, the lower and raise buttons, and a drag of the bar (in percent).</summary>
    private readonly record struct RowActions(Action Toggle, Action Lower, Action Raise, Action<int> Drag);
}
