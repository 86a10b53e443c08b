namespace ArenaSaga.Fighting.Simulation;

/// <summary>The events of the latest step, in a fixed buffer that is reused every step.</summary>
public sealed class FightEventBuffer
{
    /// <summary>Events kept per step; a step never produces this many, later ones would be dropped.</summary>
    public const int Capacity = 16;

    private readonly FightEvent[] _events = new FightEvent[Capacity];

    public int Count { get; private set; }

    /// <summary>Events that did not fit since the simulation started (stays 0 in practice).</summary>
    public int Dropped { get; private set; }

    public ref readonly FightEvent this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The step has {Count} events.");
            }

            return ref _events[index];
        }
    }

    /// <summary>True when the step produced an event of that kind.</summary>
    public bool Contains(FightEventKind kind)
    {
        for (int i = 0; i < Count; i++)
        {
            if (_events[i].Kind == kind)
            {
                return true;
            }
        }

        return false;
    }

    internal void Clear() => Count = 0;

    internal void Add(FightEventKind kind, int fighter, MoveId move, int value, int xUnits, int yUnits)
    {
        if (Count == Capacity)
        {
            Dropped++;
            return;
        }

        _events[Count++] = new FightEvent(kind, fighter, move, value, xUnits, yUnits);
    }
}
