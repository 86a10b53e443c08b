using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the options screen: a panel with the music and sound rows, the difficulty row and a back button.</summary>
public static class OptionsScreenBuilder
{
    private static readonly string[] s_difficulties = { "EASY", "NORMAL", "HARD", "EXPERT" };

    public static T Build<T>(ScreenBuildContext context)
        where T : OptionsScreen, new()
    {
        T screen = context.CreateScreen<T>("OptionsScreen");
        UiKit.Backdrop(screen.Transform);
        RectTransform content = UiFactory.CreateElement("Content", screen.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.EntranceContent = content;
        UiKit.Title("Title", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 100f), "OPTIONS", 80f, UiPalette.Gold);
        Transform panel = UiKit.Panel("Panel", content.Transform, new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(860f, 440f), UiPalette.Panel).Transform;

        screen.MusicSwitch = AudioRow(panel, 70f, "MUSIC", UiPalette.Violet, screen.ToggleMusic, () => screen.ChangeMusicVolume(-OptionsScreen.VolumeStep), () => screen.ChangeMusicVolume(OptionsScreen.VolumeStep), out screen.MusicVolume, out screen.MusicVolumeText);
        screen.MusicVolume.ValueChanged += value => screen.SetMusicVolume((int)MathF.Round(value));
        screen.SoundSwitch = AudioRow(panel, 170f, "SOUND", UiPalette.Teal, screen.ToggleSound, () => screen.ChangeSoundVolume(-OptionsScreen.VolumeStep), () => screen.ChangeSoundVolume(OptionsScreen.VolumeStep), out screen.SoundVolume, out screen.SoundVolumeText);
        screen.SoundVolume.ValueChanged += value => screen.SetSoundVolume((int)MathF.Round(value));
        DifficultyRow(screen, panel, 280f);
        UiKit.MenuButton("Back", panel, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(280f, 56f), "BACK", UiPalette.Slate, screen.GoBack, 26f);
        screen.DefaultFocus = screen.MusicSwitch;
        return screen;
    }

    private static Button AudioRow(Transform panel, float y, string caption, Color color, Action toggle, Action lower, Action raise, out Slider volume, out TextLabel volumeText)
    {
        UiKit.Label(caption + " Label", panel, new Vector2(0f, 0f), new Vector2(50f, y), new Vector2(180f, 56f), caption, 30f, UiPalette.Text, TextAnchor.MiddleLeft);
        Button onOff = UiKit.MenuButton(caption + " Switch", panel, new Vector2(0f, 0f), new Vector2(230f, y), new Vector2(120f, 56f), "ON", color, toggle, 24f);
        UiKit.MenuButton(caption + " Lower", panel, new Vector2(0f, 0f), new Vector2(380f, y), new Vector2(56f, 56f), "-", UiPalette.Slate, lower, 30f);
        volume = UiFactory.CreateSlider(caption + " Volume", panel, new Vector2(0f, 0f), new Vector2(452f, y + 19f), new Vector2(230f, 18f), new Color(0f, 0f, 0.05f, 0.6f), color);
        volume.MinValue = 0f;
        volume.MaxValue = 100f;
        volume.Interactable = true;
        UiKit.MenuButton(caption + " Raise", panel, new Vector2(0f, 0f), new Vector2(698f, y), new Vector2(56f, 56f), "+", UiPalette.Slate, raise, 30f);
        volumeText = UiKit.Label(caption + " Percent", panel, new Vector2(0f, 0f), new Vector2(760f, y), new Vector2(90f, 56f), "", 22f, UiPalette.TextSoft);
        return onOff;
    }

    private static void DifficultyRow(OptionsScreen screen, Transform panel, float y)
    {
        UiKit.Label("Difficulty Label", panel, new Vector2(0f, 0f), new Vector2(50f, y), new Vector2(180f, 56f), "DIFFICULTY", 26f, UiPalette.Text, TextAnchor.MiddleLeft);
        for (int i = 0; i < s_difficulties.Length; i++)
        {
            var difficulty = (Difficulty)i;
            screen.DifficultyButtons[i] = UiKit.MenuButton("Difficulty " + s_difficulties[i], panel, new Vector2(0f, 0f), new Vector2(230f + i * 150f, y), new Vector2(140f, 56f), s_difficulties[i], UiPalette.Orange, () => screen.SetDifficulty(difficulty), 22f);
        }
    }
}
