using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The battle-loading screen: both fighters and the stage, a bar following the wait; it preloads the battle and then starts the fight.</summary>
/// <remarks>Both steps are delayed synchronized actions, so they wait while the fight clock is held.</remarks>
public class BattleLoadingScreen : FrameworkScreen
{
    public float DelayBeforePreload = 0.5f;
    public float DelayAfterPreload = 0.5f;

    public Image? Portrait1;
    public Image? Portrait2;
    public TextLabel? Name1;
    public TextLabel? Name2;
    public Image? StagePicture;
    public TextLabel? StageName;
    public Slider? Progress;

    private int _showing;
    private double _openedAt;
    private float _total = 1f;

    public override void OnShow()
    {
        base.OnShow();
        Fill(Config.Player1, Portrait1, Name1);
        Fill(Config.Player2, Portrait2, Name2);
        if (StagePicture is not null)
        {
            StagePicture.Texture = Config.SelectedStage.Screenshot;
        }

        if (StageName is not null)
        {
            StageName.Text = Config.SelectedStage.Name;
        }

        int showing = ++_showing;
        _openedAt = Framework.FightClock;
        _total = DelayBeforePreload + Config.PreloadTime + DelayAfterPreload;
        Framework.DelaySynchronizedAction(() => WhileShown(showing, Framework.PreloadBattle), DelayBeforePreload);
        Framework.DelaySynchronizedAction(() => WhileShown(showing, StartBattle), _total);
    }

    /// <summary>Starts the fight with the configured fight fade.</summary>
    public virtual void StartBattle() => Framework.StartFight(Config.FightFadeDuration);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Progress is not null)
        {
            Progress.Value = (float)((Framework.FightClock - _openedAt) / _total);
        }
    }

    private void WhileShown(int showing, Action step)
    {
        if (showing == _showing && IsShown)
        {
            step();
        }
    }

    private static void Fill(FighterRecord? fighter, Image? portrait, TextLabel? name)
    {
        UiKit.ShowPortrait(portrait, fighter);
        if (name is not null)
        {
            name.Text = fighter?.Name ?? "";
        }
    }
}
