/*
 * Drives the on-screen texts by polling: each frame OnFrame reads the purse balances and the
 * player's state, and Show writes a label only when its number differs from the last one shown.
 * The hint works the same way, with PickHint choosing one text from what is around the player.
 * Only the note is pushed, by bus events that OnActivate subscribes to and OnDeactivate drops;
 * OnFrame then counts down its remaining time. Labels and the player may be null, and the matching
 * output is then skipped.
 */
using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Exploration;

/// <summary>The village's heads-up display: the village and mission coins, diamonds, the player's health, a hint when E (or F) can do something, the aim marker, and a short note after village events.</summary>
/// <remarks>
/// Texts are rebuilt only when the value behind them changes. The aim marker shows while a throw can be made (on
/// foot, out of the water, the pointer held by the game), as far above the view's centre as the throw aims.
/// </remarks>
public sealed class VillageHud : Behaviour
{
    private const float NoteSeconds = 2.5f;

    /// <summary>
    /// Kept in fields so that StopListening is handed the same delegate instances StartListening
    /// received; fresh lambdas would not compare equal.
    /// </summary>
    private readonly Action _onChest;
    private readonly Action _onDoor;
    /// <summary>
    /// A missing balance reads as 0, so starting at −1 makes the first frame write the label even
    /// for an empty purse.
    /// </summary>
    private int _shownCoins = -1;
    private int _shownMissionCoins = -1;
    private readonly List<Villagers.VillagerTalk> _villagers = new();
    private int _shownDiamonds = -1;
    /// <summary>
    /// Health is clamped to 0 or more before it is shown, so this start value can't match and the
    /// first reading is written.
    /// </summary>
    private int _shownHealth = int.MinValue;
    /// <summary>
    /// Null until the first frame; PickHint returns a non-null string, so even an empty first hint
    /// differs and is written to the label.
    /// </summary>
    private string? _shownHint;
    private float _noteLeft;

    public VillageHud()
    {
        _onChest = () => ShowNote("Chest opened!");
        _onDoor = ClearNote;
    }

    public LocomotionPlayer? Player { get; set; }

    public List<Chest> Chests { get; set; } = new();

    public TextLabel? Coins { get; set; }

    public TextLabel? MissionCoins { get; set; }

    public TextLabel? Diamonds { get; set; }

    /// <summary>The aim marker's holder, placed each frame.</summary>
    public RectTransform? AimMarker { get; set; }

    public TextLabel? Health { get; set; }

    public TextLabel? Hint { get; set; }

    public TextLabel? Note { get; set; }

    /// <summary>The hint shown now ("" when nothing can be used).</summary>
    public string CurrentHint => _shownHint ?? string.Empty;

    /// <summary>
    /// Searched once, as scanning the world each frame would be costly. PickHint tests whether each
    /// villager is active, but one created later is not in the list.
    /// </summary>
    protected override void OnFirstActivation() => World.FindObjectsOfType(_villagers);

    protected override void OnActivate()
    {
        EventManager.StartListening(Chest.OpenedEvent, _onChest);
        EventManager.StartListening(LocomotionPlayer.DoorUsedEvent, _onDoor);
    }

    protected override void OnDeactivate()
    {
        EventManager.StopListening(Chest.OpenedEvent, _onChest);
        EventManager.StopListening(LocomotionPlayer.DoorUsedEvent, _onDoor);
    }

    protected override void OnFrame()
    {
        Show(Coins, VillagePurse.Coins(Services.Prefs), ref _shownCoins, Captions.Village);
        Show(MissionCoins, VillagePurse.MissionCoins(Services.Prefs), ref _shownMissionCoins, Captions.Mission);
        Show(Diamonds, VillagePurse.Diamonds(Services.Prefs), ref _shownDiamonds, Captions.Diamonds);
        PlaceAimMarker();
        if (Player is not null)
        {
            // Rounding up keeps a living player from reading 0: health 0.3 shows as 1, and 0
            // appears only at 0 or below.
            Show(Health, (int)MathF.Ceiling(MathF.Max(Player.health, 0f)), ref _shownHealth, "Health  ");
        }

        string hint = PickHint();
        // Comparing references is enough because PickHint returns only constants and string.Empty.
        // A hint built at run time would be a new object each frame and would rewrite the label
        // each time.
        if (!ReferenceEquals(hint, _shownHint))
        {
            _shownHint = hint;
            if (Hint is not null)
            {
                Hint.Text = hint;
            }
        }

        // Counts in real frame time. The label is cleared once, on the frame that takes the timer
        // to 0 or below; after that the block is skipped.
        if (_noteLeft > 0f)
        {
            _noteLeft -= Clock.RealFrameTime;
            if (_noteLeft <= 0f && Note is not null)
            {
                Note.Text = string.Empty;
            }
        }
    }

    /// <summary>
    /// The first match wins, so the order of the tests is the priority: a player at a door with a
    /// horse ahead reads the door hint, and a swimmer beside a chest reads the swim hint. Riding
    /// without being seated gives no hint at all. The distance searches come last, so they run only
    /// when no flag has decided.
    /// </summary>
    private string PickHint()
    {
        LocomotionPlayer? p = Player;
        if (p is null)
        {
            return string.Empty;
        }

        if (p.Seated)
        {
            return Hints.Dismount;
        }

        if (p.ridingHorse)
        {
            return string.Empty;
        }

        if (p.atDoor && p.currentDoor is not null)
        {
            return Hints.Door;
        }

        if (p.HorseAhead)
        {
            return Hints.Mount;
        }

        if (p.swimming)
        {
            return Hints.Swim;
        }

        if (p.DogAhead)
        {
            return Hints.Dog;
        }

        Vector3 at = p.Transform.Position;
        for (int i = 0; i < Chests.Count; i++)
        {
            Chest chest = Chests[i];
            // Uses the same inclusive distance as the chest's own key test, so the hint appears
            // just where E works. A chest that has paid out gets no hint, though E still opens it
            // once it has shut.
            if (!chest.IsOpen && !chest.IsEmpty && Vector3.Distance(chest.Transform.Position, at) <= Chest.OpenDistance)
            {
                return Hints.Chest;
            }
        }

        for (int i = 0; i < _villagers.Count; i++)
        {
            Villagers.VillagerTalk villager = _villagers[i];
            if (villager.IsActiveAndEnabled && Vector3.Distance(villager.Transform.Position, at) <= Villagers.VillagerTalk.Reach)
            {
                return Hints.Talk;
            }
        }

        return string.Empty;
    }

    private void PlaceAimMarker()
    {
        if (AimMarker is null)
        {
            return;
        }

        LocomotionPlayer? p = Player;
        bool shown = p is not null && p.Enabled && p.alive && !p.ridingHorse && !p.swimming && Input.PointerLocked;
        // Switched only on a change, so SetActive isn't called every frame.
        if (AimMarker.SceneObject.ActiveSelf != shown)
        {
            AimMarker.SceneObject.SetActive(shown);
        }

        Camera? camera = Camera.Main(World);
        Canvas? canvas = AimMarker.SceneObject.GetComponentInParent<Canvas>();
        if (!shown || camera is null || canvas is null)
        {
            return;
        }

        float halfHeight = canvas.Bounds.Height * 0.5f;
        // In a perspective view a direction raised by angle a lies tan(a) / tan(half the field of
        // view) of the half-height above the centre. With a raise of 10° and a field of view of
        // 60° that is 0.176 / 0.577 ≈ 0.31, or about 165 units on a canvas 1080 high. The result
        // is negated below because a negative Y places the marker above the centre.
        float raise = MathF.Tan(StoneThrower.AimRaiseDegrees * Mathf.Deg2Rad) / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        AimMarker.AnchoredPosition = new Vector2(0f, -raise * halfHeight);
    }

    /// <summary>
    /// A second note replaces the first and restarts the full time, so notes don't queue.
    /// </summary>
    private void ShowNote(string text)
    {
        if (Note is not null)
        {
            Note.Text = text;
            _noteLeft = NoteSeconds;
        }
    }

    /// <summary>A note belongs to where it happened: going through a door clears it.</summary>
    private void ClearNote()
    {
        if (Note is not null)
        {
            Note.Text = string.Empty;
            _noteLeft = 0f;
        }
    }

    /// <summary>
    /// Remembers the value even when the label is null, so a label assigned later is first written
    /// at the next change. The invariant culture keeps digits and sign the same on every system
    /// locale.
    /// </summary>
    private static void Show(TextLabel? label, int value, ref int shown, string caption)
    {
        if (value == shown)
        {
            return;
        }

        shown = value;
        if (label is not null)
        {
            label.Text = caption + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The balance captions, made once.</summary>
    private static class Captions
    {
        public const string Village = PurseCaptions.Village + "  ";
        public const string Mission = PurseCaptions.Mission + "  ";
        public const string Diamonds = PurseCaptions.Diamonds + "  ";
    }

    /// <summary>The hint texts, made once.</summary>
    public static class Hints
    {
        public const string Door = "E  go through the door";
        public const string Mount = "Hold E  ride the horse";
        public const string Dismount = "F  get off the horse";
        public const string Swim = "Space  swim up";
        public const string Chest = "E  open the chest";
        public const string Dog = "E  call the dog";
        public const string Talk = "E  talk";
    }
}
