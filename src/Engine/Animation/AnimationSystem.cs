using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Animation;

/// <summary>Advances animation state machines and clip players once per frame.</summary>
public sealed class AnimationSystem
{
    private readonly World _world;
    private readonly LiveSet<AnimationStateMachine> _machines = new();
    private readonly LiveSet<ClipPlayer> _players = new();

    internal AnimationSystem(World world) => _world = world;

    public World World => _world;

    /// <summary>Live state machines (enabled, in an active object of a live scene).</summary>
    public int MachineCount => _machines.Count;

    public int PlayerCount => _players.Count;

    internal void Add(AnimationStateMachine machine) => _machines.Add(machine);

    internal void Remove(AnimationStateMachine machine) => _machines.Remove(machine);

    internal void Add(ClipPlayer player) => _players.Add(player);

    internal void Remove(ClipPlayer player) => _players.Remove(player);

    /// <summary>Poses every rig, moves roots and fires clip events; a failing component is logged and the rest go on.</summary>
    internal void Advance(float dt)
    {
        int machines = _machines.Count;
        for (int i = 0; i < machines; i++)
        {
            AnimationStateMachine? machine = _machines[i];
            if (machine is null)
            {
                continue;
            }

            try
            {
                machine.Advance(dt);
            }
            catch (Exception error)
            {
                World.LogError(machine, nameof(Advance), error);
            }
        }

        _machines.Compact();
        int players = _players.Count;
        for (int i = 0; i < players; i++)
        {
            ClipPlayer? player = _players[i];
            if (player is null)
            {
                continue;
            }

            try
            {
                player.Advance(dt);
            }
            catch (Exception error)
            {
                World.LogError(player, nameof(Advance), error);
            }
        }

        _players.Compact();
    }
}
