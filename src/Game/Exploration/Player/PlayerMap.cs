using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Exploration;

/// <summary>The mini-map: places the player's icon and the quest target's icon on the map from their world x and z.</summary>
/// <remarks>
/// One world unit is one unit of the map's rectangle. UI y grows downward here, so world z is written as −y: the
/// map's y axis points up, as a map's north does; the map's own layout sets scale and origin.
/// </remarks>
public sealed class PlayerMap : Behaviour
{
    public Image? PlayerSprite;
    public Image? QuestTargetSprite;
    public Canvas? MapCnavas;
    private SceneObject? Player;
    public SceneObject? PlayerHandsPos;
    public SceneObject? questTarget;
    public float PlayerX;
    public float PlayerY;

    protected override void OnFirstActivation()
    {
        Player = World.FindWithTag(LocomotionPlayer.PlayerTag);
        SetShown(QuestTargetSprite, false);
    }

    protected override void OnFrame()
    {
        if (Player is not null)
        {
            PlayerX = Player.Transform.Position.X;
            PlayerY = Player.Transform.Position.Z;
            Place(PlayerSprite, PlayerX, PlayerY);
        }

        if (questTarget is null)
        {
            SetShown(QuestTargetSprite, false);
            return;
        }

        SetShown(QuestTargetSprite, true);
        Vector3 target = questTarget.Transform.Position;
        Place(QuestTargetSprite, target.X, target.Z);
        if (!questTarget.ActiveSelf)
        {
            SetShown(QuestTargetSprite, false);
        }
    }

    private static void Place(Image? icon, float x, float z)
    {
        RectTransform? rect = icon?.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.AnchoredPosition = new Vector2(x, -z);
        }
    }

    private static void SetShown(Image? icon, bool shown)
    {
        if (icon is not null)
        {
            icon.Enabled = shown;
        }
    }
}
