using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Game.Exploration.Mission;

/// <summary>The village's mission: reach the banner on the hill, come back to the well; ridden metres earn a bonus; a knock-out fails it. The end opens the result tally.</summary>
/// <remarks>
/// A won mission stores the finished level's index under "Levels" before the tally opens, so the tally unlocks the
/// next level when this one was the last unlocked. A lost one pays the riding bonus only.
/// </remarks>
public sealed class VillageMission : Behaviour
{
    public const int CoinsPerRide = 10;
    public const float MetresPerRide = 20f;
    public const int RewardPerLevel = 100;
    public const string ToBannerText = "Reach the banner on the hill";
    public const string ToWellText = "Bring it back to the well";
    public const string WonTitle = "Mission complete!";
    public const string LostTitle = "Knocked out!";

    /// <summary>Height of the hips above the feet of a player lying on the ground.</summary>
    private const float LyingHipsHeight = 0.2f;

    private Vector3 _lastPlayerPosition;
    private bool _wasRiding;

    public LocomotionPlayer? Player;
    public Transform? Banner;
    public Transform? Well;
    public float BannerReach = 3.5f;
    public float WellReach = 5f;
    public ResultScreen? Result;
    public TextLabel? ResultTitle;
    public TextLabel? ObjectiveText;

    /// <summary>The mini-map, whose quest marker moves to the well once the banner is reached.</summary>
    public PlayerMap? Map;

    /// <summary>The pause menu, closed for good when the mission ends so that resuming cannot hand back the controls.</summary>
    public PauseMenu? Pause;

    /// <summary>Things the player controls, switched off when the mission ends (movement, camera, throwing).</summary>
    public List<Behaviour> Controls = new();

    /// <summary>The level's index in the panel menu ("Level"); the level number is one more.</summary>
    public int LevelIndex;

    public MissionPhase Phase { get; private set; } = MissionPhase.ToBanner;

    public float MetresRidden { get; private set; }

    public int RidingBonus => (int)MathF.Min(MetresRidden / MetresPerRide, int.MaxValue / CoinsPerRide) * CoinsPerRide;

    public int Reward => Saturating.Multiply(LevelIndex + 1, RewardPerLevel);

    protected override void OnFirstActivation()
    {
        LevelIndex = Prefs.GetInt(PrefKeys.PanelLevel, 0);
        if (Result?.GetComponent<ResultActions>() is ResultActions actions)
        {
            actions.LevelIndex = LevelIndex;
        }

        if (Player is not null)
        {
            _lastPlayerPosition = Player.Transform.Position;
        }

        ShowObjective(ToBannerText);
    }

    protected override void OnFrame()
    {
        if (Player is null || Phase is MissionPhase.Won or MissionPhase.Lost)
        {
            return;
        }

        CountRide();
        if (Player.health <= 0f)
        {
            KnockOut();
            return;
        }

        Vector3 at = Player.Transform.Position;
        if (Phase == MissionPhase.ToBanner && Banner is not null && Horizontal(at - Banner.Position) <= BannerReach)
        {
            Phase = MissionPhase.ToWell;
            ShowObjective(ToWellText);
            if (Map is not null && Well is not null)
            {
                Map.questTarget = Well.SceneObject;
            }
        }
        else if (Phase == MissionPhase.ToWell && Well is not null && Horizontal(at - Well.Position) <= WellReach)
        {
            Win();
        }
    }

    /// <summary>Metres covered on horseback, over the ground, since the last frame.</summary>
    private void CountRide()
    {
        Vector3 at = Player!.Transform.Position;
        if (Player.ridingHorse && _wasRiding)
        {
            MetresRidden += Horizontal(at - _lastPlayerPosition);
        }

        _wasRiding = Player.ridingHorse;
        _lastPlayerPosition = at;
    }

    private void KnockOut()
    {
        Player!.alive = false;
        LieDown(Player.SceneObject);
        Finish(MissionPhase.Lost, RidingBonus, 0, LostTitle);
    }

    /// <summary>The knocked-out player drops on its back: the animation stops and the hips turn the body over onto the ground.</summary>
    private static void LieDown(SceneObject player)
    {
        AnimationStateMachine? animator = player.GetComponent<AnimationStateMachine>();
        Transform? hips = player.GetComponent<Rig>()?.Bone(HumanoidBones.Hips);
        if (animator is null || hips is null)
        {
            return;
        }

        animator.Enabled = false;
        hips.LocalRotation = Mathf.FromEuler(-85f, 0f, 0f) * hips.LocalRotation;
        hips.LocalPosition = new Vector3(hips.LocalPosition.X, LyingHipsHeight, hips.LocalPosition.Z);
    }

    private void Win()
    {
        Prefs.SetInt(PrefKeys.FinishedPanelLevel, LevelIndex);
        Finish(MissionPhase.Won, RidingBonus, Reward, WonTitle);
    }

    private void Finish(MissionPhase phase, int bonus, int reward, string title)
    {
        Phase = phase;
        ShowObjective("");
        if (Pause is not null)
        {
            Pause.Enabled = false;
        }

        Input.PointerLocked = false;

        foreach (Behaviour control in Controls)
        {
            control.Enabled = false;
        }

        if (Result is null)
        {
            return;
        }

        Result.DriftCoin = bonus;
        Result.MissionReward = reward;
        Result.isFail = phase == MissionPhase.Lost;
        if (ResultTitle is not null)
        {
            ResultTitle.Text = title;
        }

        Result.SceneObject.SetActive(true);
    }

    private void ShowObjective(string text)
    {
        if (ObjectiveText is not null)
        {
            ObjectiveText.Text = text;
        }
    }

    private static float Horizontal(Vector3 offset) => MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
}
