namespace ArenaSaga.WindowKit;

/// <summary>The fade a window is running.</summary>
public enum FadeMethods
{
    None = 0,
    In = 1,
    Out = 2,
}
