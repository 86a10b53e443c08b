using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The stage selection: the framework's own stage choice (a large picture, thumbnails, Fight), with room beside it for the game's level buttons.</summary>
public class StageSelectionScreen : FrameworkScreen
{
    /// <summary>The framework's own stage choice; the game hides it when its level buttons take over.</summary>
    public SceneObject? StageChoice;

    /// <summary>An empty area covering the screen's content, where the game puts its level buttons.</summary>
    public Transform? LevelArea;

    public Image? Preview;
    public TextLabel? StageName;
    public Button? FightButton;
    public List<Button> Thumbnails = new();

    private int _shownIndex = -1;

    public int SelectedIndex { get; private set; }

    public override void OnShow()
    {
        base.OnShow();
        SelectedIndex = Math.Max(0, IndexOf(Config.SelectedStage));
        _shownIndex = -1;
        Refresh();
    }

    public void SelectStage(int index)
    {
        SelectedIndex = Math.Clamp(index, 0, Config.Stages.Count - 1);
        Refresh();
    }

    /// <summary>The next stage, wrapping round.</summary>
    public void NextStage() => SelectStage((SelectedIndex + 1) % Config.Stages.Count);

    public void PreviousStage() => SelectStage((SelectedIndex + Config.Stages.Count - 1) % Config.Stages.Count);

    /// <summary>Takes the chosen stage: the fighter selection follows in the story, the battle loading otherwise.</summary>
    public virtual void ConfirmStage()
    {
        StageRecord stage = Config.Stages[SelectedIndex];
        Config.SelectedStage = stage;
        Framework.SetStage(stage);
        if (Framework.IsCampaign)
        {
            Framework.ShowFighterSelection(Config.ScreenFadeDuration);
        }
        else
        {
            Framework.ShowBattleLoading(Config.ScreenFadeDuration);
        }
    }

    /// <summary>Back to the main menu in the story, else to the fighter selection.</summary>
    public virtual void GoBack()
    {
        if (Framework.IsCampaign)
        {
            Framework.ShowMainMenu();
        }
        else
        {
            Framework.ShowFighterSelection(Config.ScreenFadeDuration);
        }
    }

    protected override void OnBack() => GoBack();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!AcceptsInput || StageChoice is not { ActiveInHierarchy: true })
        {
            return;
        }

        if (Input.MenuStep.X < 0f || Input.WentDown(Key.A))
        {
            PreviousStage();
        }
        else if (Input.MenuStep.X > 0f || Input.WentDown(Key.D))
        {
            NextStage();
        }

        World.Ui.Focus(FightButton);
    }

    private int IndexOf(StageRecord stage)
    {
        for (int i = 0; i < Config.Stages.Count; i++)
        {
            if (Config.Stages[i] == stage)
            {
                return i;
            }
        }

        return -1;
    }

    private void Refresh()
    {
        if (_shownIndex == SelectedIndex)
        {
            return;
        }

        _shownIndex = SelectedIndex;
        StageRecord stage = Config.Stages[SelectedIndex];
        if (Preview is not null)
        {
            Preview.Texture = stage.Screenshot;
        }

        if (StageName is not null)
        {
            StageName.Text = stage.Name;
        }

        for (int i = 0; i < Thumbnails.Count; i++)
        {
            Thumbnails[i].NormalColor = i == SelectedIndex ? Color.White : new Color(0.55f, 0.55f, 0.62f);
            Thumbnails[i].Transform.Parent!.Find("Selected")?.SceneObject.SetActive(i == SelectedIndex);
        }
    }
}
