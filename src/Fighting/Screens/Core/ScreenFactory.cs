namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the screen that fills a slot: its root (from <see cref="ScreenBuildContext.CreateScreen{T}"/>), its controls and its fields.</summary>
public delegate FrameworkScreen ScreenFactory(ScreenBuildContext context);
