namespace ArenaSaga.Fighting.Simulation;

/// <summary>How the computer opponent enters a fighter's own moves: the motion as a few timed presses, then the button.</summary>
internal static class AiMotions
{
    /// <summary>True when the move can be planned as presses; charge motions cannot (the opponent does not plan that far).</summary>
    public static bool CanEnter(MoveData move) =>
        move.Motion is not (MotionInput.ChargeBackForward or MotionInput.ChargeDownUp);

    /// <summary>Queues the presses of a move, the first one <paramref name="delay"/> steps from now.</summary>
    public static void Queue(AiPlan plan, MoveData move, int delay)
    {
        AiPress button = move.Button == InputButtons.Kick ? AiPress.Kick : AiPress.Punch;
        switch (move.Motion)
        {
            case MotionInput.Toward:
                plan.Queue(AiPress.Toward | button, delay);
                return;
            case MotionInput.QuarterForward:
                plan.Queue(AiPress.Down, delay);
                plan.Queue(AiPress.Down | AiPress.Toward, 1);
                plan.Queue(AiPress.Toward | button, 1);
                return;
            case MotionInput.QuarterBack:
                plan.Queue(AiPress.Down, delay);
                plan.Queue(AiPress.Down | AiPress.Back, 1);
                plan.Queue(AiPress.Back | button, 1);
                return;
            case MotionInput.ForwardDownForward:
                plan.Queue(AiPress.Toward, delay);
                plan.Queue(AiPress.Down, 1);
                plan.Queue(AiPress.Down | AiPress.Toward | button, 1);
                return;
            default:
                plan.Queue(ComputerOpponent.PressOf(move.Id), delay);
                return;
        }
    }

    /// <summary>Steps from the first press to the button of a move.</summary>
    public static int LeadFrames(MoveData move) => move.Motion switch
    {
        MotionInput.QuarterForward or MotionInput.QuarterBack or MotionInput.ForwardDownForward => 2,
        _ => 0,
    };
}
