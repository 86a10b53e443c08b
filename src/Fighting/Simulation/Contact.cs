namespace ArenaSaga.Fighting.Simulation;

/// <summary>An attack meeting its target: how, with which move, and where (the middle of the overlap).</summary>
internal readonly struct Contact
{
    private Contact(ContactKind kind, MoveData move, int x, int y)
    {
        Kind = kind;
        Move = move;
        X = x;
        Y = y;
    }

    public ContactKind Kind { get; }

    /// <summary>The attacker's move as detected; kept because a trade can end that move before it is applied.</summary>
    public MoveData? Move { get; }

    public int X { get; }

    public int Y { get; }

    public static Contact At(ContactKind kind, MoveData move, in HitBox hit, in HitBox hurt)
    {
        int left = Math.Max(hit.Left, hurt.Left);
        int right = Math.Min(hit.Right, hurt.Right);
        int bottom = Math.Max(hit.Bottom, hurt.Bottom);
        int top = Math.Min(hit.Top, hurt.Top);
        return new Contact(kind, move, (left + right) / 2, (bottom + top) / 2);
    }
}
