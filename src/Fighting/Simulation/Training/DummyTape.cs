namespace ArenaSaga.Fighting.Simulation;

/// <summary>The training dummy's recorder: up to ten seconds of inputs taken while the player drives the dummy, played back in a loop.</summary>
/// <remarks>
/// Left and right are kept as toward and away from where the dummy faced on each step, so a playback after
/// the fighters switched sides still walks at the other fighter and enters its motions the right way round.
/// </remarks>
public sealed class DummyTape
{
    /// <summary>Steps a recording holds at most: ten seconds.</summary>
    public const int Capacity = 10 * Units.StepsPerSecond;

    private readonly InputButtons[] _steps = new InputButtons[Capacity];
    private int _playhead;

    public DummyTapeState State { get; private set; }

    /// <summary>Steps recorded.</summary>
    public int Length { get; private set; }

    /// <summary>Begins a new recording, dropping the old one.</summary>
    public void Record()
    {
        Length = 0;
        State = DummyTapeState.Recording;
    }

    /// <summary>Plays the recording from its start, over and over; nothing happens when there is none.</summary>
    public void Play()
    {
        _playhead = 0;
        State = Length > 0 ? DummyTapeState.Playing : DummyTapeState.Idle;
    }

    /// <summary>Ends recording or playback.</summary>
    public void Stop() => State = DummyTapeState.Idle;

    /// <summary>While recording: keeps one step of input of a fighter facing <paramref name="facing"/>; the recording ends itself when full.</summary>
    public void Add(FighterInput input, int facing)
    {
        if (State != DummyTapeState.Recording)
        {
            return;
        }

        _steps[Length++] = facing < 0 ? Mirror(input.Held) : input.Held;
        if (Length == Capacity)
        {
            State = DummyTapeState.Idle;
        }
    }

    /// <summary>While playing: the next recorded step for a fighter facing <paramref name="facing"/>.</summary>
    public FighterInput Next(int facing)
    {
        if (State != DummyTapeState.Playing)
        {
            return FighterInput.None;
        }

        InputButtons held = _steps[_playhead];
        _playhead = (_playhead + 1) % Length;
        return FighterInput.FromHeldKeys(facing < 0 ? Mirror(held) : held);
    }

    private static InputButtons Mirror(InputButtons held)
    {
        const InputButtons Sideways = InputButtons.Left | InputButtons.Right;
        InputButtons side = held & Sideways;
        return side is InputButtons.Left or InputButtons.Right ? (held & ~Sideways) | (side ^ Sideways) : held;
    }
}
