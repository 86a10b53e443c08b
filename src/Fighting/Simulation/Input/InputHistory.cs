namespace ArenaSaga.Fighting.Simulation;

/// <summary>The recent inputs of one player as runs of held buttons, newest first, for an input display.</summary>
public sealed partial class InputHistory
{
    /// <summary>Runs kept; older ones fall off.</summary>
    public const int Capacity = 20;

    /// <summary>A run's step count stops growing here (the display shows it as "99+").</summary>
    public const int MaxRunFrames = 99;

    private readonly InputButtons[] _buttons = new InputButtons[Capacity];
    private readonly int[] _frames = new int[Capacity];
    private int _newest = -1;

    /// <summary>Number of runs recorded, up to <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The buttons of a run; 0 is the newest.</summary>
    public InputButtons ButtonsAt(int index) => _buttons[SlotOf(index)];

    /// <summary>How many steps a run lasted (up to <see cref="MaxRunFrames"/>); 0 is the newest.</summary>
    public int FramesAt(int index) => _frames[SlotOf(index)];

    internal void Record(InputButtons held)
    {
        if (Count > 0 && _buttons[_newest] == held)
        {
            _frames[_newest] = Math.Min(_frames[_newest] + 1, MaxRunFrames);
            return;
        }

        _newest = (_newest + 1) % Capacity;
        _buttons[_newest] = held;
        _frames[_newest] = 1;
        Count = Math.Min(Count + 1, Capacity);
    }

    internal void Clear()
    {
        Count = 0;
        _newest = -1;
    }

    private int SlotOf(int index)
    {
        if (index < 0 || index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The history holds {Count} runs.");
        }

        return (_newest - index + Capacity) % Capacity;
    }
}
