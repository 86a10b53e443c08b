using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Desktop;

/// <summary>Chooses the components nearest a point, up to a limit, nearest first, without allocating per frame.</summary>
internal sealed class NearestPicker<T>
    where T : Component
{
    private T[] _picked = new T[16];
    private float[] _distances = new float[16];

    /// <summary>Picks from <paramref name="items"/> those that pass <paramref name="accept"/> (all when null).</summary>
    public ReadOnlySpan<T> Nearest(IReadOnlyList<T> items, Vector3 point, int limit, Predicate<T>? accept = null)
    {
        limit = System.Math.Min(limit, items.Count);
        if (limit <= 0)
        {
            return ReadOnlySpan<T>.Empty;
        }

        Grow(limit);
        int count = 0;
        for (int i = 0; i < items.Count; i++)
        {
            T item = items[i];
            if (accept is not null && !accept(item))
            {
                continue;
            }

            count = Insert(item, Vector3.DistanceSquared(item.Transform.Position, point), count, limit);
        }

        return _picked.AsSpan(0, count);
    }

    /// <summary>Insertion into the sorted prefix; returns the new count.</summary>
    private int Insert(T item, float distance, int count, int limit)
    {
        if (count == limit && distance >= _distances[count - 1])
        {
            return count;
        }

        int slot = count < limit ? count++ : count - 1;
        while (slot > 0 && _distances[slot - 1] > distance)
        {
            _picked[slot] = _picked[slot - 1];
            _distances[slot] = _distances[slot - 1];
            slot--;
        }

        _picked[slot] = item;
        _distances[slot] = distance;
        return count;
    }

    private void Grow(int limit)
    {
        if (_picked.Length < limit)
        {
            Array.Resize(ref _picked, limit);
            Array.Resize(ref _distances, limit);
        }
    }
}
