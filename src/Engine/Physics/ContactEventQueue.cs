namespace ArenaSaga.Engine.Physics;

/// <summary>Callbacks waiting to be delivered, in the order they arose; the array is reused.</summary>
internal sealed class ContactEventQueue
{
    private ContactEvent[] _events = new ContactEvent[32];

    public int Count { get; private set; }

    public ref ContactEvent this[int index] => ref _events[index];

    public void Add(in ContactEvent contactEvent)
    {
        if (Count == _events.Length)
        {
            System.Array.Resize(ref _events, _events.Length * 2);
        }

        _events[Count++] = contactEvent;
    }

    public void Clear()
    {
        System.Array.Clear(_events, 0, Count);
        Count = 0;
    }
}
