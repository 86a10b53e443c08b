namespace ArenaSaga.Fighting.Simulation;

/// <summary>Remembers one player's recent presses for a few steps, so a press made slightly early still counts.</summary>
/// <remarks>
/// A press is the step a button goes down. It stays usable on that step and the next
/// <see cref="BufferFrames"/> steps, until a move uses it: a press made up to six steps before the fighter
/// is free comes out on its first free step. Ageing stops during hit-stop, so a press made
/// in the freeze is kept for the first step after it. Two presses of the same direction within
/// <see cref="DoubleTapFrames"/> make a dash request, which is buffered the same way. Each press keeps
/// the directions held when it was made, so a buffered low is still a low when it comes out.
/// </remarks>
internal sealed partial class InputBuffer
{
    public const int BufferFrames = 6;
    public const int DoubleTapFrames = 12;

    /// <summary>Steps of held directions kept for reading motions (a charge plus its release).</summary>
    public const int DirectionHistory = 48;

    private const int Never = int.MaxValue / 2;
    private const int DashLeftSlot = 8;
    private const int DashRightSlot = 9;

    private const InputButtons Directions = InputButtons.Left | InputButtons.Right | InputButtons.Up | InputButtons.Down;

    private readonly int[] _pressAge = new int[10];
    private readonly InputButtons[] _pressDirections = new InputButtons[8];
    private readonly InputButtons[] _directions = new InputButtons[DirectionHistory];
    private int _newestDirection;
    private readonly int[] _tapAge = new int[2];
    private InputButtons _previous;

    public InputBuffer()
    {
        Clear();
    }

    /// <summary>The buttons held on the latest step.</summary>
    public InputButtons Held { get; private set; }

    /// <summary>Registers this step's input: new presses start at age 0.</summary>
    public void Register(FighterInput input)
    {
        Held = input.Held;
        _newestDirection = (_newestDirection + 1) % DirectionHistory;
        _directions[_newestDirection] = input.Held & Directions;
        InputButtons pressed = input.Held & ~_previous;
        _previous = input.Held;
        for (int bit = 0; bit < 8; bit++)
        {
            if (((int)pressed & (1 << bit)) != 0)
            {
                _pressAge[bit] = 0;
                _pressDirections[bit] = input.Held & Directions;
            }
        }

        RegisterTap(pressed, InputButtons.Left, 0, DashLeftSlot);
        RegisterTap(pressed, InputButtons.Right, 1, DashRightSlot);
    }

    /// <summary>Ages every press by one step; call once per step in which the fighters moved.</summary>
    public void Age()
    {
        for (int i = 0; i < _pressAge.Length; i++)
        {
            _pressAge[i] = Math.Min(_pressAge[i] + 1, Never);
        }

        _tapAge[0] = Math.Min(_tapAge[0] + 1, Never);
        _tapAge[1] = Math.Min(_tapAge[1] + 1, Never);
    }

    public bool IsHeld(InputButtons buttons) => (Held & buttons) == buttons;

    /// <summary>True while an unused press of the (single) button is in the buffer.</summary>
    public bool HasPress(InputButtons button) => _pressAge[SlotOf(button)] <= BufferFrames;

    public void Consume(InputButtons button) => _pressAge[SlotOf(button)] = Never;

    /// <summary>Steps since the (single) button's unused press; above <see cref="BufferFrames"/> when there is none.</summary>
    public int PressAge(InputButtons button) => _pressAge[SlotOf(button)];

    /// <summary>The directions that were held when the (single) button was last pressed.</summary>
    public InputButtons DirectionsAt(InputButtons button) => _pressDirections[SlotOf(button)];

    /// <summary>The directions held <paramref name="stepsAgo"/> registered steps back (0 is the latest).</summary>
    public InputButtons DirectionsAgo(int stepsAgo) =>
        _directions[(_newestDirection - stepsAgo % DirectionHistory + DirectionHistory) % DirectionHistory];

    /// <summary>True when both buttons have unused presses made within <paramref name="frames"/> steps of each other.</summary>
    public bool HasChord(InputButtons first, InputButtons second, int frames) =>
        HasPress(first) && HasPress(second) && Math.Abs(PressAge(first) - PressAge(second)) <= frames;

    /// <summary>True while a dash request toward screen right (+1) or left (−1) is buffered.</summary>
    public bool HasDash(int direction) => _pressAge[direction > 0 ? DashRightSlot : DashLeftSlot] <= BufferFrames;

    public void ConsumeDash()
    {
        _pressAge[DashLeftSlot] = Never;
        _pressAge[DashRightSlot] = Never;
    }

    /// <summary>Forgets every press, and treats the buttons held now as already pressed (no press on release of a pause).</summary>
    public void Clear()
    {
        Array.Fill(_pressAge, Never);
        Array.Clear(_directions);
        _tapAge[0] = _tapAge[1] = Never;
        _previous = Held;
    }

    /// <summary>Mixes the buffer's state into a running hash.</summary>
    public ulong Hash(ulong hash)
    {
        foreach (int age in _pressAge)
        {
            hash = StateHash.Mix(hash, age);
        }

        foreach (InputButtons directions in _pressDirections)
        {
            hash = StateHash.Mix(hash, (int)directions);
        }

        for (int ago = 0; ago < DirectionHistory; ago++)
        {
            hash = StateHash.Mix(hash, (int)DirectionsAgo(ago));
        }

        hash = StateHash.Mix(hash, _tapAge[0]);
        hash = StateHash.Mix(hash, _tapAge[1]);
        return StateHash.Mix(hash, (int)_previous);
    }

    private void RegisterTap(InputButtons pressed, InputButtons direction, int tapSlot, int dashSlot)
    {
        if ((pressed & direction) == 0)
        {
            return;
        }

        if (_tapAge[tapSlot] < DoubleTapFrames)
        {
            _pressAge[dashSlot] = 0;
            _tapAge[tapSlot] = Never;
            return;
        }

        _tapAge[tapSlot] = 0;
    }

    private static int SlotOf(InputButtons button) => System.Numerics.BitOperations.TrailingZeroCount((uint)button);
}
