using System.Runtime.InteropServices;

namespace ArenaSaga.Engine.Physics;

/// <summary>
/// Remembers which pairs touch from step to step, so that only a change becomes a callback: the first step of a
/// pair is an entry, later steps stays, and a step without it an exit.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<ulong, TrackedPair> _pairs = new();
    private readonly List<ulong> _ended = new(64);

    /// <summary>Records that the pair touches in <paramref name="step"/>; returns true when it did not touch before.</summary>
    /// <param name="alreadySeen">Set when the pair was already recorded in this step.</param>
    public bool Touch(Collider a, Collider b, int step, out bool alreadySeen)
    {
        ref TrackedPair pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, PairKey.Of(a, b), out bool existed);
        alreadySeen = existed && pair.LastStep == step;
        if (!existed)
        {
            pair.A = a;
            pair.B = b;
        }

        pair.LastStep = step;
        return !existed;
    }

    /// <summary>Ends the pairs not seen in <paramref name="step"/>.</summary>
    /// <param name="keepResting">Keeps pairs where no side is an awake dynamic body: asleep, their contacts are not looked for.</param>
    public void EndUnseen(int step, ContactEventQueue? exits, ContactEventKind kind, bool keepResting)
    {
        foreach (KeyValuePair<ulong, TrackedPair> entry in _pairs)
        {
            TrackedPair pair = entry.Value;
            if (pair.LastStep == step || (keepResting && IsResting(pair)))
            {
                continue;
            }

            _ended.Add(entry.Key);
            exits?.Add(new ContactEvent { Kind = kind, A = pair.A, B = pair.B });
        }

        RemoveEnded();
    }

    /// <summary>Ends every pair of a collider that left the world.</summary>
    public void Forget(Collider collider, ContactEventQueue exits, ContactEventKind kind, bool report)
    {
        foreach (KeyValuePair<ulong, TrackedPair> entry in _pairs)
        {
            TrackedPair pair = entry.Value;
            if (pair.A == collider || pair.B == collider)
            {
                _ended.Add(entry.Key);
                if (report)
                {
                    exits.Add(new ContactEvent { Kind = kind, A = pair.A, B = pair.B });
                }
            }
        }

        RemoveEnded();
    }

    private static bool IsResting(in TrackedPair pair) => !IsAwakeDynamic(pair.A.Body) && !IsAwakeDynamic(pair.B.Body);

    private static bool IsAwakeDynamic(RigidBody? body) => body is { IsDynamic: true, Awake: true };

    private void RemoveEnded()
    {
        foreach (ulong key in _ended)
        {
            _pairs.Remove(key);
        }

        _ended.Clear();
    }
}
