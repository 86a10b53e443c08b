using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fight.Display;

namespace ArenaSaga.Game.Campaign;

/// <summary>Shows the rage button, found by its tag "Rage", exactly while the rage gauge image is filled at least 0.95.</summary>
/// <remarks>A missing button is searched for again at each physics step.</remarks>
public sealed class Tarvel : Behaviour
{
    public const string RageTag = "Rage";
    public const float Threshold = 0.95f;

    /// <summary>The rage button's object.</summary>
    public SceneObject? btn;

    /// <summary>The rage gauge, filled from 0 to 1.</summary>
    public Image? img;

    /// <summary>Hands a fight display's rage button to a new <see cref="Tarvel"/> on its canvas.</summary>
    public static Tarvel AddTo(FightDisplay display)
    {
        display.FollowsRageGauge = false;
        Tarvel tarvel = display.Canvas.SceneObject.AddComponent<Tarvel>();
        tarvel.img = display.Player1.Rage;
        tarvel.btn = display.RageButton;
        return tarvel;
    }

    protected override void OnFirstActivation() => btn = World.FindWithTag(RageTag) ?? btn;

    protected override void OnPhysicsStep()
    {
        if (btn is null || !World.Exists(btn))
        {
            btn = World.FindWithTag(RageTag);
        }

        if (btn is null || img is null)
        {
            return;
        }

        bool ready = img.FillAmount >= Threshold;
        if (btn.ActiveSelf != ready)
        {
            btn.SetActive(ready);
        }
    }
}
