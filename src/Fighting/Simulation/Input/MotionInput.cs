namespace ArenaSaga.Fighting.Simulation;

/// <summary>The direction pattern, relative to facing, that comes before a special move's button.</summary>
public enum MotionInput : byte
{
    /// <summary>No pattern: the move is one of the basic ones, chosen by button and held direction.</summary>
    None,

    /// <summary>Toward held with the button: a command normal.</summary>
    Toward,

    /// <summary>Down, down-toward, toward.</summary>
    QuarterForward,

    /// <summary>Down, down-back, back.</summary>
    QuarterBack,

    /// <summary>Toward, down, down-toward.</summary>
    ForwardDownForward,

    /// <summary>Back held a while, then toward.</summary>
    ChargeBackForward,

    /// <summary>Down held a while, then up.</summary>
    ChargeDownUp,
}
