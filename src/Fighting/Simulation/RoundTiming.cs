namespace ArenaSaga.Fighting.Simulation;

/// <summary>How long the announced phases of a round last, in steps, and the knock-out slow motion.</summary>
public static class RoundTiming
{
    public const int IntroFrames = 90;

    /// <summary>"Fight!" stays up this long; control starts with it.</summary>
    public const int FightBannerFrames = 45;

    public const int KnockOutFrames = 100;

    /// <summary>The first steps of the knock-out run at <see cref="SlowMotionScale"/>.</summary>
    public const int SlowMotionFrames = 30;

    /// <summary>Simulation steps per real step during the slow motion: the host steps this much less often.</summary>
    public const float SlowMotionScale = 0.3f;

    public const int TimeUpFrames = 90;

    public const int RoundEndFrames = 120;

    /// <summary>Steps without being hit after which training refills health and rage.</summary>
    public const int TrainingRefillFrames = 60;
}
