namespace ArenaSaga.Engine.Core;

/// <summary>The moments of the frame a behaviour can take part in; a type joins only those it overrides.</summary>
[Flags]
public enum Moment
{
    None = 0,
    FirstActivation = 1 << 0,
    Frame = 1 << 1,
    PhysicsStep = 1 << 2,
    AfterFrame = 1 << 3,
    GuiPass = 1 << 4,
    Trigger = 1 << 5,
    Collision = 1 << 6,
}
