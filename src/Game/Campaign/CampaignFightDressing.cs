using ArenaSaga.Fighting.Fight;

namespace ArenaSaga.Game.Campaign;

/// <summary>What the game adds to each fight the framework builds: the audience on the arena's crowd, and the rage button's rule.</summary>
public static class CampaignFightDressing
{
    public static void Dress(FightScene scene)
    {
        Audience.AddTo(scene.Arena);
        Tarvel.AddTo(scene.Display);
    }
}
