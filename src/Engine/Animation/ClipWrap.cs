namespace ArenaSaga.Engine.Animation;

/// <summary>What a clip does at its end: start again, stop, or hold its last frame.</summary>
public enum ClipWrap
{
    /// <summary>Use the player's wrap mode, else the clip's own.</summary>
    Default = 0,
    Loop,

    /// <summary>Plays to the end, then stops and rewinds.</summary>
    Once,

    /// <summary>Plays to the end, then holds the last frame and keeps playing it.</summary>
    Clamp,
}
