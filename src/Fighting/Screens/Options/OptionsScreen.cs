using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The options screen: music and sound switches and volumes, and the computer's difficulty; saved when the screen closes.</summary>
public class OptionsScreen : FrameworkScreen
{
    /// <summary>
    /// Percent points added or taken by one press of a raise or lower button, so 50 becomes 60 or
    /// 40.
    /// </summary>
    public const int VolumeStep = 10;

    public AudioRow? Music;
    public AudioRow? Sound;
    /// <summary>
    /// The index is the numeric value of the Difficulty the button stands for, as Refresh compares
    /// the two. Empty slots are skipped there.
    /// </summary>
    public Button?[] DifficultyButtons = new Button?[4];

    /// <summary>The panel of the rows; a game adds rows of its own under the framework's (see <see cref="OptionsScreenBuilder.RowY"/>).</summary>
    public Transform? Panel;

    /// <summary>The page of fight keys, opened by the CONTROLS button.</summary>
    public ControlsPage? ControlsPage;

    private static readonly Color s_chosen = new(1.1f, 1.1f, 1.1f);
    /// <summary>
    /// Also the tint of an audio switch that is off, not just of the difficulties that are not
    /// chosen.
    /// </summary>
    private static readonly Color s_notChosen = new(0.5f, 0.5f, 0.58f);

    protected FrameworkSettings Settings => Framework.Settings;

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
    }

    public virtual void ToggleMusic()
    {
        Settings.MusicOn = !Settings.MusicOn;
        // The setting is flipped before the current track is requested again, so PlayMusic runs
        // under the new value. An empty track name means there is nothing to request.
        if (Framework.CurrentMusic.Length > 0)
        {
            Framework.PlayMusic(Framework.CurrentMusic);
        }

        Refresh();
    }

    public virtual void ToggleSound()
    {
        Settings.SoundOn = !Settings.SoundOn;
        Refresh();
    }

    public void ChangeMusicVolume(int delta) => SetMusicVolume(Settings.MusicVolume + delta);

    public void ChangeSoundVolume(int delta) => SetSoundVolume(Settings.SoundVolume + delta);

    /// <summary>
    /// Takes an absolute percent, from a drag of the bar or from ChangeMusicVolume. The row is then
    /// redrawn from Settings, not from this argument.
    /// </summary>
    public void SetMusicVolume(int percent)
    {
        Settings.MusicVolume = percent;
        Refresh();
    }

    public void SetSoundVolume(int percent)
    {
        Settings.SoundVolume = percent;
        Refresh();
    }

    public virtual void SetDifficulty(Difficulty difficulty)
    {
        Settings.Difficulty = difficulty;
        Refresh();
    }

    /// <summary>Saves the settings and returns to the main menu.</summary>
    public virtual void GoBack()
    {
        Settings.Save();
        Framework.ShowMainMenu();
    }

    /// <summary>Opens the page of fight keys over the panel.</summary>
    public void ShowControls()
    {
        if (ControlsPage is { } page)
        {
            page.OpenedFrom = World.Ui.Focused;
            page.Open();
        }
    }

    /// <summary>Esc leaves the controls page first, then the screen.</summary>
    protected override void OnBack()
    {
        if (ControlsPage is { IsShown: true } page)
        {
            page.Close();
            return;
        }

        GoBack();
    }

    public override void OnHide()
    {
        if (ControlsPage is { IsShown: true } page)
        {
            page.Close();
        }
    }

    /// <summary>Brings the controls in line with the stored settings.</summary>
    protected void Refresh()
    {
        Show(Music, Settings.MusicOn, Settings.MusicVolume);
        Show(Sound, Settings.SoundOn, Settings.SoundVolume);
        for (int i = 0; i < DifficultyButtons.Length; i++)
        {
            if (DifficultyButtons[i] is { } button)
            {
                bool chosen = i == (int)Settings.Difficulty;
                button.NormalColor = chosen ? s_chosen : s_notChosen;
                UiKit.SetChosen(button, chosen);
            }
        }
    }

    private static void Show(AudioRow? row, bool on, int percent)
    {
        // A row that was never assigned is passed over, so Refresh also works on a screen built
        // without it.
        if (row is null)
        {
            return;
        }

        Button button = row.Switch;
        button.NormalColor = on ? Color.White : s_notChosen;
        if (UiKit.CaptionOf(button) is { } caption)
        {
            caption.Text = on ? "ON" : "OFF";
        }

        row.Volume.Value = percent;
        row.Percent.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
