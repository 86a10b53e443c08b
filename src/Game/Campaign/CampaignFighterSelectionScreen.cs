using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The fighter selection as the campaign adapts it: the level's opponent is set as player two, and player one chooses in the fighter shop, among owned fighters only.</summary>
public sealed class CampaignFighterSelectionScreen : FighterSelectionScreen
{
    /// <summary>The shop on this screen, shown in campaign mode.</summary>
    public customCharacterSelection? Shop;

    private static bool IsCampaign => customLevelSelection.mode == customLevelSelection.Campaign;

    /// <summary>In the shop the focus falls back on Buy or Select, whichever the browsed fighter offers.</summary>
    protected override Button? FallbackFocus => IsCampaign && Shop?.MainAction is { } action ? action : base.FallbackFocus;

    public override void OnShow()
    {
        base.OnShow();
        Shop?.SceneObject.SetActive(IsCampaign);
        if (!IsCampaign)
        {
            Shop?.P1?.ShowFrameworkState();
            Shop?.P2?.ShowFrameworkState();
            return;
        }

        int opponent = Math.Clamp(LevelManager.Cid, 0, Config.Fighters.Count - 1);
        Framework.SetPlayer1(null);
        Framework.SetPlayer2(Config.Fighters[opponent]);
        SetHoverIndex(1, 0);
        SetHoverIndex(2, opponent);
        Shop?.Open();
    }

    /// <summary>In the campaign, player one takes only a fighter that is owned.</summary>
    protected override bool MayChoose(int player, int index)
    {
        if (!IsCampaign || player != 1 || SelectableFighters[index].Properties is not { } record)
        {
            return true;
        }

        record.chkcars();
        return !record.Locked;
    }
}
