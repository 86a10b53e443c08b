using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Timing;

/// <summary>Actions waiting on one clock: each runs once, when the clock reaches its time, earliest first, ties in request order.</summary>
/// <remarks>An action requested while others run waits for the next <see cref="RunDue"/>, even with no delay.</remarks>
public sealed class DelayedActions
{
    private readonly List<Entry> _waiting = new(32);
    private readonly List<Entry> _due = new(32);
    private long _sequence;

    public int Count => _waiting.Count;

    public void Add(Action action, double dueTime) => _waiting.Add(new Entry(action, dueTime, _sequence++));

    /// <summary>Runs every action due at <paramref name="now"/>; an action that throws is logged to <paramref name="log"/> and the others still run.</summary>
    public void RunDue(double now, DevLog log)
    {
        TakeDue(now);
        for (int i = 0; i < _due.Count; i++)
        {
            try
            {
                _due[i].Action();
            }
            catch (Exception error)
            {
                log.Write($"error in a delayed framework action: {error}");
            }
        }

        _due.Clear();
    }

    public void Clear() => _waiting.Clear();

    private void TakeDue(double now)
    {
        int kept = 0;
        for (int i = 0; i < _waiting.Count; i++)
        {
            Entry entry = _waiting[i];
            if (entry.DueTime <= now)
            {
                InsertInOrder(entry);
            }
            else
            {
                _waiting[kept++] = entry;
            }
        }

        _waiting.RemoveRange(kept, _waiting.Count - kept);
    }

    private void InsertInOrder(Entry entry)
    {
        int index = _due.Count;
        while (index > 0 && _due[index - 1].DueTime > entry.DueTime)
        {
            index--;
        }

        _due.Insert(index, entry);
    }

    private readonly record struct Entry(Action Action, double DueTime, long Sequence);
}
