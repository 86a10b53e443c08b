namespace ArenaSaga.Engine.Animation;

/// <summary>The clips a state's motion plays this frame, with their blend weights and speed factors (reused every frame).</summary>
internal sealed class LeafList
{
    private readonly int[] _clips;
    private readonly float[] _weights;
    private readonly float[] _speeds;

    public LeafList(int capacity)
    {
        capacity = capacity < 1 ? 1 : capacity;
        _clips = new int[capacity];
        _weights = new float[capacity];
        _speeds = new float[capacity];
    }

    public int Count { get; private set; }

    public int Clip(int i) => _clips[i];

    public float Weight(int i) => _weights[i];

    public float Speed(int i) => _speeds[i];

    public void Clear() => Count = 0;

    public void Add(int clip, float weight, float speed)
    {
        if (weight <= 1e-5f || Count == _clips.Length)
        {
            return;
        }

        _clips[Count] = clip;
        _weights[Count] = weight;
        _speeds[Count] = speed;
        Count++;
    }

    /// <summary>The index of the heaviest clip, or -1 when empty.</summary>
    public int Dominant()
    {
        int best = -1;
        float bestWeight = 0f;
        for (int i = 0; i < Count; i++)
        {
            if (_weights[i] > bestWeight)
            {
                best = i;
                bestWeight = _weights[i];
            }
        }

        return best;
    }
}
