namespace ArenaSaga.Engine.Rendering;

/// <summary>The kinds of 2D draw commands.</summary>
public enum DrawCommandKind
{
    Quad,
    Text,
    PushClip,
    PopClip,
}
