namespace ArenaSaga.Engine.Gui;

/// <summary>Where text fields copy to and paste from; the desktop backend plugs in the system clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
