namespace ArenaSaga.Engine.Core;

/// <summary>What a timed routine yields to suspend: seconds of game or real time, or a condition.</summary>
/// <remarks>Waits hold no progress of their own, so one instance can be cached and yielded again and again.</remarks>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new TimeWait(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    /// <summary>Waits until <paramref name="seconds"/> of game time after the moment the routine's previous timed wait was due (not the frame that noticed it), so a repeat keeps its beat however late the frames fall.</summary>
    public static Wait SecondsAfterSchedule(float seconds) => new TimeWait(seconds, realTime: false, fromSchedule: true);

    internal sealed class TimeWait : Wait
    {
        public TimeWait(float seconds, bool realTime, bool fromSchedule = false)
        {
            Duration = seconds;
            RealTime = realTime;
            FromSchedule = fromSchedule;
        }

        public float Duration { get; }

        public bool RealTime { get; }

        public bool FromSchedule { get; }
    }

    internal sealed class ConditionWait : Wait
    {
        public ConditionWait(Func<bool> condition) => Condition = condition;

        public Func<bool> Condition { get; }
    }
}
