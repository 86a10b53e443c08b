using System.Numerics;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The title card: the game's name settles into place, then the main menu follows (sooner on any key or click).</summary>
public class IntroTitleScreen : FrameworkScreen
{
    /// <summary>Real seconds before the main menu follows by itself: long enough to read the card.</summary>
    public float Duration = 4f;

    /// <summary>A key pressed sooner than this is not taken as a skip.</summary>
    public float MinimumBeforeSkip = 0.2f;

    public TextLabel? Logo;

    private const float SettleSeconds = 0.6f;

    /// <summary>Goes to the main menu without a fade.</summary>
    public virtual void GoToMainMenu() => Framework.ShowMainMenu(0f);

    protected override void OnFrame()
    {
        base.OnFrame();
        float t = Math.Clamp(SecondsShown / SettleSeconds, 0f, 1f);
        if (Logo is not null)
        {
            float scale = 1f + 0.12f * (1f - t) * (1f - t);
            Logo.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        bool skipped = SecondsShown > MinimumBeforeSkip && Input.AnyKeyDown;
        if (AcceptsInput && (SecondsShown >= Duration || skipped))
        {
            GoToMainMenu();
        }
    }
}
