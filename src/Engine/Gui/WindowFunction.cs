namespace ArenaSaga.Engine.Gui;

/// <summary>Draws the contents of a platform window; coordinates inside are the window's own.</summary>
public delegate void WindowFunction(int windowId);
