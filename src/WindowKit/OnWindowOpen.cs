namespace ArenaSaga.WindowKit;

/// <summary>Called when a window starts to show (when its fade-in starts).</summary>
public delegate void OnWindowOpen();
