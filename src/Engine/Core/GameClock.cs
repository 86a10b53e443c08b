namespace ArenaSaga.Engine.Core;

/// <summary>The world's clock: frame time, game time, real time, the physics step and the time scale.</summary>
public sealed class GameClock
{
    /// <summary>Longest frame the simulation accepts; a longer stall is treated as this much time.</summary>
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>Fixed length of one physics step in seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>Most physics steps taken in one frame; the rest of a long stall is dropped.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private float _timeScale = 1f;

    /// <summary>Game seconds of this frame: min(dt, 1/3 s) × time scale.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Real seconds of this frame, unscaled.</summary>
    public float RealFrameTime { get; private set; }

    /// <summary>Game seconds since the world started; stands still at time scale 0.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Game time covered by physics steps so far.</summary>
    public double PhysicsTime { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal void Advance(float dt)
    {
        dt = dt < 0f ? 0f : dt;
        RealFrameTime = dt;
        RealTime += dt;
        FrameTime = MathF.Min(dt, MaxFrameTime) * _timeScale;
        GameTime += FrameTime;
        FrameCount++;
    }

    /// <summary>How many physics steps are due now; advances the physics time by them.</summary>
    internal int TakeDuePhysicsSteps()
    {
        int steps = 0;
        while (PhysicsTime + PhysicsStep <= GameTime + 1e-9 && steps < MaxPhysicsStepsPerFrame)
        {
            PhysicsTime += PhysicsStep;
            steps++;
        }

        if (steps == MaxPhysicsStepsPerFrame && PhysicsTime + PhysicsStep <= GameTime)
        {
            PhysicsTime = GameTime;
        }

        return steps;
    }
}
