using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>The scene's publish/subscribe bus: parameterless callbacks subscribed under exact, case-sensitive event names.</summary>
/// <remarks>Place one in the scene; the static operations find it on demand and keep it.</remarks>
public sealed class EventManager : Component
{
    public const string MissingLine = "There needs to be one active EventManager in the scene.";

    private Dictionary<string, List<Action>>? eventDictionary;
    private static readonly List<EventManager> s_live = new();
    private static EventManager? eventManager;

    static EventManager() => ClassWideState.Register(static () =>
    {
        eventManager = null;
        s_live.Clear();
    });

    public static EventManager? instance
    {
        get
        {
            if (eventManager is not null && World.Exists(eventManager))
            {
                return eventManager;
            }

            // The buses register themselves as they become live, so finding one needs no world to search.
            eventManager = s_live.Count > 0 ? s_live[0] : null;
            if (eventManager is null)
            {
                DevLog.Write(MissingLine);
                return null;
            }

            eventManager.Init();
            return eventManager;
        }
    }

    protected override void OnBecameLive()
    {
        base.OnBecameLive();
        s_live.Add(this);
    }

    protected override void OnStoppedBeingLive()
    {
        s_live.Remove(this);
        base.OnStoppedBeingLive();
    }

    /// <summary>Subscriptions per event name (for inspection).</summary>
    public int ListenerCount(string eventName) =>
        eventDictionary is not null && eventDictionary.TryGetValue(eventName, out List<Action>? listeners) ? listeners.Count : 0;

    public bool HasEvent(string eventName) => eventDictionary?.ContainsKey(eventName) ?? false;

    public void Init() => eventDictionary ??= new Dictionary<string, List<Action>>(StringComparer.Ordinal);

    public static void StartListening(string eventName, Action listener)
    {
        EventManager? bus = instance;
        if (bus is null)
        {
            return;
        }

        if (!bus.eventDictionary!.TryGetValue(eventName, out List<Action>? listeners))
        {
            listeners = new List<Action>();
            bus.eventDictionary[eventName] = listeners;
        }

        listeners.Add(listener);
    }

    public static void StopListening(string eventName, Action listener)
    {
        if (eventManager is null || !World.Exists(eventManager))
        {
            return;
        }

        if (eventManager.eventDictionary is not null && eventManager.eventDictionary.TryGetValue(eventName, out List<Action>? listeners))
        {
            listeners.Remove(listener);
        }
    }

    public static void TriggerEvent(string eventName)
    {
        EventManager? bus = instance;
        if (bus is null || !bus.eventDictionary!.TryGetValue(eventName, out List<Action>? listeners))
        {
            return;
        }

        // Listeners may subscribe or leave while the event runs; those changes count from the next firing.
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }
}
