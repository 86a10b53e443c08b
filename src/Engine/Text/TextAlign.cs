namespace ArenaSaga.Engine.Text;

/// <summary>Where each line sits horizontally inside the layout width.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
