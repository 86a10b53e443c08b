using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Saves;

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

    /// <summary>Seconds the knocked-out player takes to fall on its back.</summary>
    public const float FallSeconds = 0.9f;

    /// <summary>Seconds from the knock-out to the tally: the fall, then a moment lying still.</summary>
    public const float TallyDelay = 1.8f;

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

    /// <summary>Seconds since the knock-out; negative while the player stands.</summary>
    public float SinceKnockOut => _sinceKnockOut;

    private float _sinceKnockOut = -1f;
    private Transform? _fallingHips;
    private Quaternion _standingHips;
    private Quaternion _lyingHips;
    private Vector3 _standingHipsAt;
    private Vector3 _lyingHipsAt;

    public int RidingBonus => (int)MathF.Min(MetresRidden / MetresPerRide, int.MaxValue / CoinsPerRide) * CoinsPerRide;

    /// <summary>100 coins per level number, stopping at the largest balance; a level index below 0 (an edited save) earns nothing.</summary>
    public int Reward => (int)System.Math.Clamp(((long)LevelIndex + 1) * RewardPerLevel, 0, int.MaxValue);

    protected override void OnFirstActivation()
    {
        LevelIndex = Services.Prefs.ReadInt(PrefKeys.PanelLevel, 0);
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
        if (_sinceKnockOut >= 0f)
        {
            Fall();
            return;
        }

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
        StartFall(Player.SceneObject);
        Finish(MissionPhase.Lost, RidingBonus, 0, LostTitle);
    }

    /// <summary>
    /// The knocked-out player falls on its back: the animation stops and the hips turn the body over and drop it to
    /// the ground over <see cref="FallSeconds"/>, faster as it goes; the tally opens once it has lain still a moment.
    /// </summary>
    private void StartFall(SceneObject player)
    {
        _sinceKnockOut = 0f;
        AnimationStateMachine? animator = player.GetComponent<AnimationStateMachine>();
        Transform? hips = player.GetComponent<Rig>()?.Bone(HumanoidBones.Hips);
        if (animator is null || hips is null)
        {
            return;
        }

        animator.Enabled = false;
        _fallingHips = hips;
        _standingHips = hips.LocalRotation;
        _lyingHips = Mathf.FromEuler(-85f, 0f, 0f) * hips.LocalRotation;
        _standingHipsAt = hips.LocalPosition;
        _lyingHipsAt = new Vector3(hips.LocalPosition.X, LyingHipsHeight, hips.LocalPosition.Z);
    }

    private void Fall()
    {
        _sinceKnockOut += Clock.FrameTime;
        if (_fallingHips is not null)
        {
            float t = MathF.Min(1f, _sinceKnockOut / FallSeconds);
            float toppled = t * t;
            _fallingHips.LocalRotation = Quaternion.Slerp(_standingHips, _lyingHips, toppled);
            _fallingHips.LocalPosition = Vector3.Lerp(_standingHipsAt, _lyingHipsAt, toppled);
        }

        if (_sinceKnockOut >= TallyDelay && Result is not null && !Result.SceneObject.ActiveSelf)
        {
            Result.SceneObject.SetActive(true);
        }
    }

    private void Win()
    {
        Services.Prefs.WriteInt(PrefKeys.FinishedPanelLevel, LevelIndex);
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

        // A knock-out shows the fall first; the tally follows it (see Fall).
        if (phase != MissionPhase.Lost)
        {
            Result.SceneObject.SetActive(true);
        }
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
