namespace ArenaSaga.Fighting.Simulation;

/// <summary>Drives a fight from the host's frame loop: two controllers, a fixed-step clock, pause and slow motion.</summary>
/// <remarks>
/// The session is the fight's only clock. Each frame the host calls <see cref="Advance"/> once with the seconds elapsed. The session adds them,
/// scaled by the simulation's <see cref="FightSimulation.TimeScale"/>, to an accumulator and runs one
/// step per 1/60 s in it. In the knock-out slow motion the scale is below 1, so fewer steps run per
/// second: the logical steps stay the same and a replay stays exact, only their pace on screen changes.
/// </remarks>
public sealed class FightSession
{
    /// <summary>Steps run by one call at most, so a long stall does not make the fight jump ahead.</summary>
    public const int MaxStepsPerAdvance = 4;

    private const double StepSeconds = 1.0 / Units.StepsPerSecond;

    private double _accumulator;

    public FightSession(FightSimulation simulation, IFighterController playerOne, IFighterController playerTwo)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        ArgumentNullException.ThrowIfNull(playerOne);
        ArgumentNullException.ThrowIfNull(playerTwo);
        Simulation = simulation;
        PlayerOne = playerOne;
        PlayerTwo = playerTwo;
    }

    public FightSimulation Simulation { get; }

    public IFighterController PlayerOne { get; set; }

    public IFighterController PlayerTwo { get; set; }

    /// <summary>Called after every step, while that step's events are still in <see cref="FightSimulation.Events"/>.</summary>
    public Action? Stepped { get; set; }

    /// <summary>While paused, <see cref="Advance"/> runs no steps and the accumulated time is dropped.</summary>
    public bool Paused { get; set; }

    /// <summary>Runs the steps that fit in the elapsed real time; returns how many ran.</summary>
    public int Advance(double realSeconds)
    {
        if (Paused)
        {
            _accumulator = 0;
            return 0;
        }

        if (realSeconds <= 0)
        {
            return 0;
        }

        _accumulator += Math.Min(realSeconds, StepSeconds * MaxStepsPerAdvance) * Simulation.TimeScale;
        int steps = 0;
        bool wasOver = Simulation.IsMatchOver;
        while (_accumulator >= StepSeconds && steps < MaxStepsPerAdvance)
        {
            StepOnce();
            _accumulator -= StepSeconds;
            steps++;

            // The call that decides the match ends on that step, so the host reads the result of exactly
            // the step the match ended on, whatever its frame rate (a replay's result matches the headless one).
            if (!wasOver && Simulation.IsMatchOver)
            {
                _accumulator = 0;
                break;
            }
        }

        return steps;
    }

    /// <summary>Runs one step with both controllers' inputs.</summary>
    public void StepOnce()
    {
        FighterInput one = PlayerOne.NextInput(Simulation.History);
        FighterInput two = PlayerTwo.NextInput(Simulation.History);
        Simulation.Step(one, two);
        Stepped?.Invoke();
    }
}
