namespace ArenaSaga.Fighting.Simulation;

/// <summary>The computer opponent's hands: a held posture and a short queue of timed presses, turned into input.</summary>
/// <remarks>
/// Like a player, it must let go of a button before pressing it again, so a planned press waits a step
/// when the same button was down on the step before. A press step sends only the press's own buttons.
/// </remarks>
internal sealed class AiPlan
{
    private const int QueueSize = 4;
    private const AiPress EdgeButtons = AiPress.Punch | AiPress.Kick | AiPress.Rage;

    private readonly AiPress[] _presses = new AiPress[QueueSize];
    private readonly int[] _delays = new int[QueueSize];
    private int _queued;
    private int _postureFrames;
    private AiPosture _thenPosture;
    private int _thenFrames;
    private InputButtons _previous;
    private InputButtons _heldSide;

    public AiPosture Posture { get; private set; }

    /// <summary>Nothing queued and the posture has run out: time for a new plan.</summary>
    public bool IsIdle => _queued == 0 && _postureFrames <= 0 && _thenFrames <= 0;

    public bool HasPresses => _queued > 0;

    public void Hold(AiPosture posture, int frames)
    {
        Posture = posture;
        _postureFrames = frames;
        _thenFrames = 0;
    }

    /// <summary>Holds one posture, then another, as for guarding a jump-in standing and its landing crouched.</summary>
    public void Hold(AiPosture first, int firstFrames, AiPosture then, int thenFrames)
    {
        Hold(first, firstFrames);
        _thenPosture = then;
        _thenFrames = thenFrames;
    }

    /// <summary>Guards holding one screen direction, whichever side the other fighter turns out to be on.</summary>
    public void HoldGuardToward(bool screenRight, int frames)
    {
        Hold(AiPosture.GuardHoldingSide, frames);
        _heldSide = screenRight ? InputButtons.Right : InputButtons.Left;
    }

    /// <summary>Adds a press <paramref name="delay"/> steps after the previous one (or after now).</summary>
    public void Queue(AiPress press, int delay)
    {
        if (_queued == QueueSize)
        {
            return;
        }

        _presses[_queued] = press;
        _delays[_queued] = delay;
        _queued++;
    }

    public void ClearPresses() => _queued = 0;

    public void Clear()
    {
        _queued = 0;
        _postureFrames = 0;
        _thenFrames = 0;
        Posture = AiPosture.Neutral;
    }

    /// <summary>The input of this step; <paramref name="towardRight"/> tells which screen side the other fighter is on.</summary>
    public FighterInput Next(bool towardRight)
    {
        InputButtons output = PostureButtons(towardRight);
        _postureFrames--;
        if (_postureFrames <= 0 && _thenFrames > 0)
        {
            Posture = _thenPosture;
            _postureFrames = _thenFrames;
            _thenFrames = 0;
        }
        else if (_postureFrames <= 0)
        {
            Posture = AiPosture.Neutral;
        }

        if (_queued > 0 && _delays[0]-- <= 0)
        {
            InputButtons press = PressButtons(_presses[0], towardRight);
            InputButtons edge = EdgeOf(_presses[0], press);
            if ((_previous & edge) == 0)
            {
                output = press;
                Dequeue();
            }
            else
            {
                output &= ~edge;
                _delays[0] = 0;
            }
        }

        _previous = output;
        return FighterInput.FromHeldKeys(output);
    }

    private InputButtons PostureButtons(bool towardRight)
    {
        InputButtons toward = towardRight ? InputButtons.Right : InputButtons.Left;
        InputButtons back = towardRight ? InputButtons.Left : InputButtons.Right;
        return Posture switch
        {
            AiPosture.Toward => toward,
            AiPosture.Back => back,
            AiPosture.Guard => InputButtons.Guard,
            AiPosture.CrouchGuard => InputButtons.Guard | InputButtons.Down,
            AiPosture.Crouch => InputButtons.Down,
            AiPosture.JumpToward => InputButtons.Up | toward,
            AiPosture.GuardHoldingSide => InputButtons.Guard | _heldSide,
            _ => InputButtons.None,
        };
    }

    private static InputButtons PressButtons(AiPress press, bool towardRight)
    {
        InputButtons buttons = InputButtons.None;
        if ((press & AiPress.Punch) != 0) buttons |= InputButtons.Punch;
        if ((press & AiPress.Kick) != 0) buttons |= InputButtons.Kick;
        if ((press & AiPress.Rage) != 0) buttons |= InputButtons.Rage;
        if ((press & AiPress.Down) != 0) buttons |= InputButtons.Down;
        if ((press & AiPress.Guard) != 0) buttons |= InputButtons.Guard;
        if ((press & AiPress.Toward) != 0) buttons |= towardRight ? InputButtons.Right : InputButtons.Left;
        if ((press & AiPress.Back) != 0) buttons |= towardRight ? InputButtons.Left : InputButtons.Right;
        return buttons;
    }

    /// <summary>The buttons that must go down on this step: the actions, or the direction of a plain tap.</summary>
    private static InputButtons EdgeOf(AiPress press, InputButtons buttons)
    {
        const InputButtons Actions = InputButtons.Punch | InputButtons.Kick | InputButtons.Rage | InputButtons.Guard;
        return (press & EdgeButtons) != 0 ? buttons & Actions : buttons & (InputButtons.Left | InputButtons.Right);
    }

    private void Dequeue()
    {
        for (int i = 1; i < _queued; i++)
        {
            _presses[i - 1] = _presses[i];
            _delays[i - 1] = _delays[i];
        }

        _queued--;
    }
}
