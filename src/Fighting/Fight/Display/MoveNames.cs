using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>What a move is called on screen: its own name, or the common name of a basic move.</summary>
public static class MoveNames
{
    public static string Of(MoveData move)
    {
        ArgumentNullException.ThrowIfNull(move);
        if (move.Name.Length > 0)
        {
            return move.Name;
        }

        return move.Id switch
        {
            MoveId.Punch => "Punch",
            MoveId.Kick => "Kick",
            MoveId.Heavy => "Heavy kick",
            MoveId.CrouchAttack => "Low attack",
            MoveId.JumpAttack => "Jumping attack",
            MoveId.Throw => "Throw",
            MoveId.Rage => "Rage",
            _ => move.Id.ToString(),
        };
    }
}
