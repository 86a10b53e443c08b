/*
 * Shows the coming match for a short time and then moves the story on by itself. OnShow fills the
 * widgets that are present from the configured fighters and the story progress; OnFrame then
 * watches the clock and the keys.
 */
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The framework's story opening: the match number and the two fighters face to face, then the battle (sooner on a key).</summary>
public class StoryOpeningScreen : StoryScreenBase
{
    public float Duration = 2.5f;
    public float MinimumBeforeSkip = 0.3f;

    public TextLabel? Heading;
    public TextLabel? Matchup;
    public Image? Portrait1;
    public Image? Portrait2;

    /// <summary>
    /// Keeps GoToNextScreen from being called again on later frames while this screen is still up;
    /// OnShow clears it so the screen can be shown again.
    /// </summary>
    private bool _leaving;

    public override void OnShow()
    {
        base.OnShow();
        _leaving = false;
        FighterRecord? player1 = Config.Player1;
        FighterRecord? player2 = Config.Player2;
        if (Heading is not null)
        {
            // Progress counts from zero, so a value of 0 reads "MATCH 1".
            Heading.Text = "MATCH " + (Framework.StoryProgress + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (Matchup is not null)
        {
            Matchup.Text = (player1?.Name ?? "?") + "  VS  " + (player2?.Name ?? "?");
        }

        UiKit.ShowPortrait(Portrait1, player1);
        UiKit.ShowPortrait(Portrait2, player2);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // With the default times, a key at 0.2 s is ignored, a key at 0.5 s leaves at once, and
        // without a key the screen leaves at 2.5 s.
        bool skipped = SecondsShown > MinimumBeforeSkip && Input.AnyKeyDown;
        if (!_leaving && AcceptsInput && (SecondsShown >= Duration || skipped))
        {
            _leaving = true;
            GoToNextScreen();
        }
    }
}
