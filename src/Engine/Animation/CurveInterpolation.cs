namespace ArenaSaga.Engine.Animation;

/// <summary>How a curve moves between its keys.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>Eases out of and into every key: holds and snaps, for posed actions.</summary>
    Eased,

    /// <summary>A smooth spline through the keys, for cycles.</summary>
    Smooth,
}
