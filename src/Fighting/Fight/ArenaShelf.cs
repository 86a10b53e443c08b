using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Fight.Presentation;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Fight;

/// <summary>The arenas of finished fights, kept hidden for the next fight on the same stage, so each set and its crowd is built once per stage while the framework lives.</summary>
/// <remarks>
/// A kept arena waits under an inactive child of the shelf's owner (the framework) and goes with it. Its crowd's
/// bounce comes back with it, the fans in their seats and calm. A closed shelf (its owner being destroyed) keeps
/// nothing more: an arena put back then stays with its fight and goes with it.
/// </remarks>
public sealed class ArenaShelf
{
    /// <summary>The hidden object the kept arenas wait under.</summary>
    public const string HolderName = "Kept arenas";

    private readonly Transform _owner;
    private readonly List<KeptArena> _kept = new();
    private SceneObject? _holder;
    private bool _closed;

    public ArenaShelf(Transform owner) => _owner = owner ?? throw new ArgumentNullException(nameof(owner));

    /// <summary>The request's arena under <paramref name="parent"/>: the one kept from a fight on the same stage, else a new one.</summary>
    public KeptArena Take(FightRequest request, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(parent);
        for (int i = 0; i < _kept.Count; i++)
        {
            KeptArena kept = _kept[i];
            if (kept.Builder == request.StageBuilder && kept.Look == request.Stage.Look && kept.Seed == request.Stage.Id && World.Exists(kept.Arena))
            {
                _kept.RemoveAt(i);
                kept.Arena.Transform.SetParent(parent, keepWorldPose: false);
                return kept;
            }
        }

        return Build(request, parent);
    }

    /// <summary>Puts a finished fight's arena back on the shelf, hidden, with its crowd seated; a closed shelf leaves it where it is.</summary>
    public void Put(KeptArena arena)
    {
        ArgumentNullException.ThrowIfNull(arena);
        if (_closed || !World.Exists(arena.Arena))
        {
            return;
        }

        if (!World.Exists(_holder))
        {
            _kept.Clear();
            _holder = new SceneObject(HolderName, _owner);
            _holder.SetActive(false);
        }

        arena.Crowd.Settle();
        arena.Arena.Transform.SetParent(_holder!.Transform, keepWorldPose: false);
        _kept.Add(arena);
    }

    /// <summary>Keeps nothing from now on; the arenas kept so far go with the owner.</summary>
    public void Close()
    {
        _closed = true;
        _kept.Clear();
    }

    /// <summary>A new arena of the request's stage under <paramref name="parent"/>, for a fight that keeps none.</summary>
    public static KeptArena Build(FightRequest request, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(request);
        StageLook look = request.Stage.Look;
        SceneObject arena = request.StageBuilder.Build(look, request.Stage.Id, "Arena " + request.Stage.Name, parent);
        return new KeptArena(arena, new CrowdBounce(arena.Transform), request.StageBuilder, look, request.Stage.Id);
    }
}
