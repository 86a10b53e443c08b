namespace ArenaSaga.Engine.Physics;

/// <summary>The callbacks a step can owe: trigger entry, stay and exit, and a collision.</summary>
internal enum ContactEventKind : byte
{
    TriggerEntry,
    TriggerStay,
    TriggerExit,
    Collision,
}
