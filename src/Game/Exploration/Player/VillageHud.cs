using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Exploration;

/// <summary>The village's heads-up display: coins, diamonds, the player's health, a hint when E (or F) can do something, and a short note after village events.</summary>
/// <remarks>Texts are rebuilt only when the value behind them changes.</remarks>
public sealed class VillageHud : Behaviour
{
    private const float NoteSeconds = 2.5f;

    private readonly Action _onChest;
    private readonly Action _onDoor;
    private int _shownCoins = -1;
    private int _shownDiamonds = -1;
    private int _shownHealth = int.MinValue;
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

    public TextLabel? Diamonds { get; set; }

    public TextLabel? Health { get; set; }

    public TextLabel? Hint { get; set; }

    public TextLabel? Note { get; set; }

    /// <summary>The hint shown now ("" when nothing can be used).</summary>
    public string CurrentHint => _shownHint ?? string.Empty;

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
        Show(Coins, VillagePurse.Coins(Services.Prefs), ref _shownCoins, "Coins  ");
        Show(Diamonds, VillagePurse.Diamonds(Services.Prefs), ref _shownDiamonds, "Diamonds  ");
        if (Player is not null)
        {
            Show(Health, (int)MathF.Ceiling(MathF.Max(Player.health, 0f)), ref _shownHealth, "Health  ");
        }

        string hint = PickHint();
        if (!ReferenceEquals(hint, _shownHint))
        {
            _shownHint = hint;
            if (Hint is not null)
            {
                Hint.Text = hint;
            }
        }

        if (_noteLeft > 0f)
        {
            _noteLeft -= Clock.RealFrameTime;
            if (_noteLeft <= 0f && Note is not null)
            {
                Note.Text = string.Empty;
            }
        }
    }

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

        Vector3 at = p.Transform.Position;
        for (int i = 0; i < Chests.Count; i++)
        {
            Chest chest = Chests[i];
            if (!chest.IsOpen && !chest.IsEmpty && Vector3.Distance(chest.Transform.Position, at) <= Chest.OpenDistance)
            {
                return Hints.Chest;
            }
        }

        return string.Empty;
    }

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

    /// <summary>The hint texts, made once.</summary>
    public static class Hints
    {
        public const string Door = "E  go through the door";
        public const string Mount = "Hold E  ride the horse";
        public const string Dismount = "F  get off the horse";
        public const string Swim = "Space  swim up";
        public const string Chest = "E  open the chest";
    }
}
