namespace ArenaSaga.Game.Shell;

/// <summary>Creates the objects that live once per process and survive scene loads.</summary>
public static class ShellObjects
{
    public static void Build()
    {
    }
}
