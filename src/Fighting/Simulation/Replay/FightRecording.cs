namespace ArenaSaga.Fighting.Simulation;

/// <summary>Everything needed to play a fight again: who fought with what, the rounds, and both players' input of every step.</summary>
/// <remarks>
/// The fight is deterministic, so the setup and the inputs give back the same fight step for step; the
/// computer opponents are not needed, only what they pressed. <see cref="ContentVersion"/> is the move
/// file's fingerprint: the same inputs with other frame data would be another fight.
/// </remarks>
public sealed class FightRecording
{
    private readonly List<byte> _inputs = new();

    public required string ContentVersion { get; init; }

    public required int Seed { get; init; }

    public required int StageId { get; init; }

    public required int RoundsPerMatch { get; init; }

    public required float RoundSeconds { get; init; }

    public required RecordedFighter PlayerOne { get; init; }

    public required RecordedFighter PlayerTwo { get; init; }

    /// <summary>Steps to make room for when recording starts, so recording a whole match allocates once.</summary>
    public int ExpectedSteps { get; init; }

    /// <summary>Steps recorded.</summary>
    public int Steps => _inputs.Count / 2;

    /// <summary>The match this recording was made from, its styles looked up in <paramref name="library"/>.</summary>
    public MatchSetup CreateSetup(MoveLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        return new MatchSetup(PlayerOne.CreateSetup(library), PlayerTwo.CreateSetup(library), RoundsPerMatch, RoundSeconds);
    }

    /// <summary>One player's input of one step (0 is player one).</summary>
    public FighterInput InputAt(int step, int player) => FighterInput.FromHeldKeys((InputButtons)_inputs[step * 2 + player]);

    /// <summary>The raw inputs, two bytes a step (player one first).</summary>
    public IReadOnlyList<byte> RawInputs => _inputs;

    internal void Add(FighterInput input) => _inputs.Add((byte)input.Held);

    /// <summary>Adds one step's inputs, player one's first.</summary>
    internal void AddStep(byte playerOne, byte playerTwo)
    {
        if (_inputs.Capacity == 0)
        {
            _inputs.EnsureCapacity(2 * Math.Max(1, ExpectedSteps));
        }

        _inputs.Add(playerOne);
        _inputs.Add(playerTwo);
    }

    internal void AddRaw(ReadOnlySpan<byte> inputs)
    {
        foreach (byte input in inputs)
        {
            _inputs.Add(input);
        }
    }

    /// <summary>Wraps the two controllers of a session so every input they give is recorded here.</summary>
    public (IFighterController PlayerOne, IFighterController PlayerTwo) Record(IFighterController playerOne, IFighterController playerTwo)
    {
        if (_inputs.Count > 0)
        {
            throw new InvalidOperationException("The recording already holds a fight.");
        }

        _inputs.EnsureCapacity(2 * Math.Max(0, ExpectedSteps));
        return (new Recorder(this, playerOne), new Recorder(this, playerTwo));
    }

    /// <summary>The two controllers that play the recorded inputs back.</summary>
    public (IFighterController PlayerOne, IFighterController PlayerTwo) PlayBack() => (new Player(this, 0), new Player(this, 1));

    /// <summary>A controller whose every input is added to a recording.</summary>
    public sealed class Recorder(FightRecording recording, IFighterController inner) : IFighterController
    {
        /// <summary>The controller that decides the inputs.</summary>
        public IFighterController Inner => inner;

        public FighterInput NextInput(SnapshotHistory history)
        {
            FighterInput input = inner.NextInput(history);
            recording.Add(input);
            return input;
        }
    }

    private sealed class Player(FightRecording recording, int side) : IFighterController
    {
        private int _step;

        public FighterInput NextInput(SnapshotHistory history) =>
            _step < recording.Steps ? recording.InputAt(_step++, side) : FighterInput.None;
    }
}

/// <summary>One side of a recorded fight: the fighter's id for the display, and what the simulation was built from.</summary>
public sealed record RecordedFighter(int Id, string MoveSet, int Health, int Stamina, int Power, int ReachPercent)
{
    public static RecordedFighter Of(int id, FighterSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return new RecordedFighter(id, setup.Moves.Name, setup.Health, setup.Stamina, setup.Power, setup.ReachPercent);
    }

    public FighterSetup CreateSetup(MoveLibrary library) => new(library.Find(MoveSet), Health, Stamina, Power, ReachPercent);
}
