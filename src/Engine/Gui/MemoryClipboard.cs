namespace ArenaSaga.Engine.Gui;

/// <summary>A clipboard kept in memory: the default, and what headless runs use.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
