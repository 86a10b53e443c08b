using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>Training's tools over a running fight: the dummy's behaviour and tape, slow motion, freeze and single steps, the hit boxes and the position reset, each on its key.</summary>
public sealed class TrainingTools
{
    private static readonly float[] s_speeds = { 1f, 0.5f, 0.25f };

    private readonly World _world;
    private readonly KeysController _standStill = new();
    private int _speedIndex;
    private bool _stepRequested;

    public TrainingTools(World world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>The training partner, in training against the computer.</summary>
    public TrainingDummy? Dummy { get; set; }

    /// <summary>Training's speed: 1, then ½ and ¼ of it on the slow-motion key.</summary>
    public float Speed => s_speeds[_speedIndex];

    /// <summary>Training stands still; the step key runs one step.</summary>
    public bool Frozen { get; private set; }

    /// <summary>Back to full speed, running, no dummy: the state each fight begins in.</summary>
    public void Reset()
    {
        _speedIndex = 0;
        Frozen = _stepRequested = false;
        Dummy = null;
    }

    /// <summary>Runs the session on: slower, or one step per press while frozen.</summary>
    public void Advance(FightSession session, float seconds)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (Frozen)
        {
            if (_stepRequested)
            {
                session.StepOnce();
            }
        }
        else
        {
            session.Advance(seconds * Speed);
        }

        _stepRequested = false;
    }

    /// <summary>Reads this frame's training keys; player one's keys may be lent to the dummy's tape.</summary>
    public void HandleKeys(FightSession session, FightScene scene, KeysController playerOne)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(scene);
        InputState input = _world.Input;
        if (input.WentDown(TrainingPanel.DummyKey) && Dummy is not null)
        {
            ChooseDummy((DummyBehaviour)(((int)Dummy.Behaviour + 1) % TrainingDummy.BehaviourCount));
        }

        if (input.WentDown(TrainingPanel.SlowKey))
        {
            _speedIndex = (_speedIndex + 1) % s_speeds.Length;
        }

        if (input.WentDown(TrainingPanel.FreezeKey))
        {
            Frozen = !Frozen;
        }

        _stepRequested |= Frozen && input.WentDown(TrainingPanel.StepKey);
        scene.Display.Training?.ShowSpeed(Speed, Frozen);
        if (input.WentDown(BoxOverlay.Key))
        {
            scene.Display.Training?.Boxes.Toggle();
        }

        HandleTapeKeys(input, session, playerOne);
        if (input.WentDown(TrainingPanel.ReversalKey) && Dummy is not null)
        {
            Dummy.NextReversal();
            ChooseDummy(DummyBehaviour.Reversal);
        }

        if (input.WentDown(TrainingPanel.ResetKey))
        {
            session.Simulation.ResetPositions();
            scene.Display.Training?.Meter.Clear();
        }
    }

    /// <summary>Shows the dummy's tape and its wake-up move on the training panel.</summary>
    public void Show(FightScene scene, FightSimulation fight)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fight);
        if (Dummy is not null && scene.Display.Training is { } training)
        {
            training.ShowTape(Dummy.Tape);
            training.ShowReversal(Dummy.ReversalMove, fight.PlayerTwo.Moves);
        }
    }

    public void ChooseDummy(DummyBehaviour behaviour)
    {
        if (Dummy is not null)
        {
            Dummy.Behaviour = behaviour;
        }
    }

    /// <summary>The record key hands player one's keys to the dummy and records them (again: stop); the play key loops the recording (again: stop).</summary>
    private void HandleTapeKeys(InputState input, FightSession session, KeysController playerOne)
    {
        if (Dummy is null)
        {
            return;
        }

        DummyTape tape = Dummy.Tape;
        if (input.WentDown(TrainingPanel.RecordKey))
        {
            if (tape.State == DummyTapeState.Recording)
            {
                tape.Stop();
            }
            else
            {
                Dummy.Driver = playerOne;
                tape.Record();
            }
        }

        if (input.WentDown(TrainingPanel.PlayKey))
        {
            if (tape.State == DummyTapeState.Playing)
            {
                tape.Stop();
            }
            else
            {
                tape.Play();
            }
        }

        // Player one stands still while the keys drive the dummy, and has them back when the recording ends (also when the tape is full).
        session.PlayerOne = tape.State == DummyTapeState.Recording ? _standStill : playerOne;
    }
}
