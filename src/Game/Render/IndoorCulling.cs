using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Game.Render;

/// <summary>While the player is inside a house, nothing outside can be seen through its closed walls: the outdoor renderers are switched off, and back on when the player goes out.</summary>
/// <remarks>
/// Decided after every door use (the bus event "doorUsed") by whether the player stands within a house's walls. Only
/// renderers that were drawing are switched off, and only those are switched back on, so merged sources stay off.
/// </remarks>
public sealed class IndoorCulling : Behaviour
{
    private readonly List<MeshRenderer> _hidden = new();
    private readonly Action _onDoor;

    public IndoorCulling() => _onDoor = Decide;

    public Transform? Player { get; set; }

    /// <summary>The houses, each with its room centred on its origin.</summary>
    public List<Transform> Houses { get; set; } = new();

    /// <summary>Half the width and half the depth of a house's room, in the house's space.</summary>
    public Vector2 RoomHalfSize { get; set; }

    /// <summary>What draws indoors too (the houses' merged meshes, the player), with everything below it.</summary>
    public List<Transform> AlwaysDrawn { get; set; } = new();

    public bool Indoors { get; private set; }

    protected override void OnActivate() => EventManager.StartListening(LocomotionPlayer.DoorUsedEvent, _onDoor);

    protected override void OnDeactivate() => EventManager.StopListening(LocomotionPlayer.DoorUsedEvent, _onDoor);

    private void Decide()
    {
        bool inside = Player is not null && InAnyHouse(Player.Position);
        if (inside == Indoors)
        {
            return;
        }

        Indoors = inside;
        if (inside)
        {
            HideOutdoors();
        }
        else
        {
            foreach (MeshRenderer renderer in _hidden)
            {
                if (World.Exists(renderer))
                {
                    renderer.Enabled = true;
                }
            }

            _hidden.Clear();
        }
    }

    private void HideOutdoors()
    {
        IReadOnlyList<MeshRenderer> drawn = World.Rendering.Renderers;
        for (int i = 0; i < drawn.Count; i++)
        {
            if (!KeptDrawn(drawn[i].Transform))
            {
                _hidden.Add(drawn[i]);
            }
        }

        foreach (MeshRenderer renderer in _hidden)
        {
            renderer.Enabled = false;
        }
    }

    private bool KeptDrawn(Transform part)
    {
        foreach (Transform always in AlwaysDrawn)
        {
            if (part.IsChildOf(always))
            {
                return true;
            }
        }

        return false;
    }

    private bool InAnyHouse(Vector3 point)
    {
        foreach (Transform house in Houses)
        {
            Vector3 local = house.InverseTransformPoint(point);
            if (MathF.Abs(local.X) < RoomHalfSize.X && MathF.Abs(local.Z) < RoomHalfSize.Y)
            {
                return true;
            }
        }

        return false;
    }
}
