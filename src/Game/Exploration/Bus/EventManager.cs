using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>The scene's publish/subscribe bus: parameterless callbacks subscribed under exact, case-sensitive event names.</summary>
/// <remarks>
/// Place one in the scene; the static operations find it on demand and keep it. Each event holds its listeners in an
/// array that a subscription or an unsubscription replaces, so a firing walks the array it started with: a listener
/// that joins or leaves (or removes another) during a firing counts from the next firing, and no one is skipped.
/// </remarks>
public sealed class EventManager : Component
{
    public const string MissingLine = "There needs to be one active EventManager in the scene.";

    private Dictionary<string, Action[]>? eventDictionary;
    private static readonly List<EventManager> s_live = new();
    private static EventManager? eventManager;

    static EventManager() => ClassWideState.Register(static () =>
    {
        eventManager = null;
        s_live.Clear();
        NoBusLog.Clear();
    });

    /// <summary>Where <see cref="MissingLine"/> goes: with no bus in the scene the static operations have no world to report to, so it is echoed to stderr.</summary>
    public static DevLog NoBusLog { get; } = new() { EchoToStderr = true };

    public static EventManager? instance => Find(complain: true);

    private static EventManager? Find(bool complain)
    {
        if (eventManager is not null && World.Exists(eventManager))
        {
            return eventManager;
        }

        // The buses register themselves as they become live, so finding one needs no world to search.
        eventManager = s_live.Count > 0 ? s_live[0] : null;
        if (eventManager is null)
        {
            if (complain)
            {
                NoBusLog.Write(MissingLine);
            }

            return null;
        }

        eventManager.Init();
        return eventManager;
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
        eventDictionary is not null && eventDictionary.TryGetValue(eventName, out Action[]? listeners) ? listeners.Length : 0;

    public bool HasEvent(string eventName) => eventDictionary?.ContainsKey(eventName) ?? false;

    public void Init() => eventDictionary ??= new Dictionary<string, Action[]>(StringComparer.Ordinal);

    public static void StartListening(string eventName, Action listener)
    {
        EventManager? bus = instance;
        if (bus is null)
        {
            return;
        }

        Action[] listeners = bus.eventDictionary!.TryGetValue(eventName, out Action[]? known) ? known : Array.Empty<Action>();
        Action[] grown = new Action[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        bus.eventDictionary[eventName] = grown;
    }

    public static void StopListening(string eventName, Action listener)
    {
        if (eventManager is null || !World.Exists(eventManager))
        {
            return;
        }

        if (eventManager.eventDictionary is null || !eventManager.eventDictionary.TryGetValue(eventName, out Action[]? listeners))
        {
            return;
        }

        int at = Array.IndexOf(listeners, listener);
        if (at < 0)
        {
            return;
        }

        Action[] shrunk = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, at);
        Array.Copy(listeners, at + 1, shrunk, at, shrunk.Length - at);
        eventManager.eventDictionary[eventName] = shrunk;
    }

    public static void TriggerEvent(string eventName) => Fire(instance, eventName);

    /// <summary>Fires <paramref name="eventName"/> when the scene has a bus, and quietly does nothing when it has none (for the game's own notices, which a scene without listeners does not need).</summary>
    public static void Notify(string eventName) => Fire(Find(complain: false), eventName);

    private static void Fire(EventManager? bus, string eventName)
    {
        if (bus is null || !bus.eventDictionary!.TryGetValue(eventName, out Action[]? listeners))
        {
            return;
        }

        foreach (Action listener in listeners)
        {
            listener();
        }
    }
}
