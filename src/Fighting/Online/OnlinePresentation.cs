using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Online;

/// <summary>Lets the events of a fight that rolls back reach the screen and the speakers once each, never again when their steps run again.</summary>
/// <remarks>
/// Hits, guards, sparks and their sounds show when their step first runs, so they keep pace with the
/// fight. When a rollback runs a step again, only what is new in it shows (a hit that the prediction
/// missed); what was shown already is not repeated, and what was shown but no longer happens in the new
/// run (a hit the late input turned into a whiff) is taken back through the cancel callback. The calls
/// that shape the match — round start, "fight", knock-out, time up, round and match won — wait until
/// their step is confirmed, so a knock-out that a rollback takes away is never announced. Everything is kept in preallocated rings.
/// </remarks>
public sealed class OnlinePresentation
{
    /// <summary>Steps remembered: more than can run unconfirmed.</summary>
    private const int Slots = 4 * RollbackSession.MaxPrediction;

    private readonly FightEvent[] _latest = new FightEvent[Slots * FightEventBuffer.Capacity];
    private readonly int[] _latestCount = new int[Slots];
    private readonly FightEvent[] _shown = new FightEvent[Slots * FightEventBuffer.Capacity];
    private readonly int[] _shownCount = new int[Slots];
    private readonly long[] _step = new long[Slots];
    private readonly Presenter _show;
    private readonly Presenter? _cancel;
    private long _confirmedShown;

    /// <param name="show">Starts an event's effects.</param>
    /// <param name="cancel">Takes back the effects of an event shown before, whose step ran again without it.</param>
    public OnlinePresentation(Presenter show, Presenter? cancel = null)
    {
        ArgumentNullException.ThrowIfNull(show);
        _show = show;
        _cancel = cancel;
    }

    /// <summary>Shows one event.</summary>
    public delegate void Presenter(in FightEvent e);

    /// <summary>True for the events that wait for their step to be confirmed.</summary>
    public static bool WaitsForConfirmation(FightEventKind kind) => kind is FightEventKind.RoundStart or FightEventKind.Fight
        or FightEventKind.KnockOut or FightEventKind.TimeUp or FightEventKind.RoundWon or FightEventKind.MatchWon;

    /// <summary>A step has just run (for the first time or again): takes back its shown events that no longer happen, and shows its events not shown before.</summary>
    public void StepRan(long step, FightEventBuffer events)
    {
        ArgumentNullException.ThrowIfNull(events);
        int slot = (int)(step % Slots);
        int at = slot * FightEventBuffer.Capacity;
        if (_step[slot] != step)
        {
            _step[slot] = step;
            _shownCount[slot] = 0;
        }
        else
        {
            TakeBackMissing(slot, events);
        }

        _latestCount[slot] = events.Count;
        for (int i = 0; i < events.Count; i++)
        {
            ref readonly FightEvent e = ref events[i];
            _latest[at + i] = e;
            if (WaitsForConfirmation(e.Kind) || WasShown(slot, e))
            {
                continue;
            }

            _shown[at + _shownCount[slot]++] = e;
            _show(e);
        }
    }

    /// <summary>Steps up to <paramref name="step"/> are confirmed: shows their announcements, from their final run.</summary>
    public void Confirmed(long step)
    {
        while (_confirmedShown < step)
        {
            _confirmedShown++;
            int slot = (int)(_confirmedShown % Slots);
            if (_step[slot] != _confirmedShown)
            {
                continue;
            }

            int at = slot * FightEventBuffer.Capacity;
            for (int i = 0; i < _latestCount[slot]; i++)
            {
                if (WaitsForConfirmation(_latest[at + i].Kind))
                {
                    _show(_latest[at + i]);
                }
            }
        }
    }

    private void TakeBackMissing(int slot, FightEventBuffer events)
    {
        int at = slot * FightEventBuffer.Capacity;
        int kept = 0;
        for (int i = 0; i < _shownCount[slot]; i++)
        {
            FightEvent shown = _shown[at + i];
            if (Contains(events, shown))
            {
                _shown[at + kept++] = shown;
            }
            else
            {
                _cancel?.Invoke(shown);
            }
        }

        _shownCount[slot] = kept;
    }

    private static bool Contains(FightEventBuffer events, in FightEvent e)
    {
        for (int i = 0; i < events.Count; i++)
        {
            if (Same(events[i], e))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The same event in two runs of a step: positions may differ slightly, who did what may not.</summary>
    private static bool Same(in FightEvent a, in FightEvent b) => a.Kind == b.Kind && a.Fighter == b.Fighter && a.Move == b.Move;

    private bool WasShown(int slot, in FightEvent e)
    {
        int at = slot * FightEventBuffer.Capacity;
        for (int i = 0; i < _shownCount[slot]; i++)
        {
            if (Same(_shown[at + i], e))
            {
                return true;
            }
        }

        return false;
    }
}
