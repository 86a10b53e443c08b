namespace ArenaSaga.Fighting.Simulation;

/// <summary>What the dummy's recorder is doing.</summary>
public enum DummyTapeState : byte
{
    Idle,

    /// <summary>The player drives the dummy and its inputs are kept.</summary>
    Recording,

    /// <summary>The dummy repeats the recording in a loop, whatever its behaviour.</summary>
    Playing,
}
