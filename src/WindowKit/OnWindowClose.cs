namespace ArenaSaga.WindowKit;

/// <summary>Called when a window has finished hiding (when its fade-out ends).</summary>
public delegate void OnWindowClose();
