namespace ArenaSaga.Engine.Input;

/// <summary>Pointer (mouse) buttons.</summary>
public enum PointerButton
{
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}
