namespace ArenaSaga.Game.Shell;

/// <summary>The progress shown for a scene load: the load's own progress over 0.9, clamped to 0..1.</summary>
public static class LoadProgress
{
    private const float BuiltFraction = 0.9f;

    public static float Displayed(float progress) => System.Math.Clamp(progress / BuiltFraction, 0f, 1f);
}
