using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>A doorway's far side: where the player is put, and the ambient and reflection intensity there.</summary>
public sealed class DoorControl : Component
{
    public Transform? teleportTo;
    public float AmbIntens = 1f;
    public float ReflIntens = 1f;
}
