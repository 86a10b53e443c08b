/*
 * Copies one fighter's changing state to and from the flat run of integers that makes up a saved
 * fight. Values are known by position alone, so Save and Restore must list the same values in the
 * same order. The fight runs fighter 0 and then fighter 1 through one shared writer or reader, so
 * a value missing on one side would shift everything read after it, the second fighter included.
 */
namespace ArenaSaga.Fighting.Simulation;

public sealed partial class Fighter
{
    internal void Save(ref StateWriter writer)
    {
        writer.Put(XUnits);
        writer.Put(YUnits);
        writer.Put(VelX);
        writer.Put(VelY);
        writer.Put(Facing);
        writer.Put((int)State);
        writer.Put(StateFrame);
        writer.Put(StateDuration);
        writer.Put((int)Move);
        writer.Put(MoveFrame);
        writer.Put(Health);
        writer.Put(Guard);
        writer.Put(Rage);
        writer.Put(Slide);
        writer.Put(SlideDirection);
        writer.Put(JumpDirection);
        writer.Put(GuardRest);
        writer.Put(JuggleCount);
        writer.Put(FramesSinceHit);
        writer.Put(GuardSide);
        writer.Put(OtherSide);
        writer.Put(SideSwitchAge);
        writer.Put(ComboHits);
        writer.Put(ComboDamage);
        writer.Put(LastComboHits);
        writer.Put(LastComboDamage);
        writer.Put(RoundsWon);
        // A flag takes a whole integer, 1 or 0, so the 27 numbers and 7 flags fill 34 slots before
        // the buffer's part begins.
        writer.Put(Airborne);
        writer.Put(Crouching);
        writer.Put(JumpAttackUsed);
        writer.Put(MoveConnected);
        writer.Put(MoveHit);
        writer.Put(QuickRise);
        writer.Put(IsKnockedOut);
        Buffer.Save(ref writer);
        InputHistory.Save(ref writer);
    }

    internal void Restore(ref StateReader reader)
    {
        XUnits = reader.Int();
        YUnits = reader.Int();
        VelX = reader.Int();
        VelY = reader.Int();
        Facing = reader.Int();
        State = (FighterState)reader.Int();
        StateFrame = reader.Int();
        StateDuration = reader.Int();
        Move = (MoveId)reader.Int();
        MoveFrame = reader.Int();
        Health = reader.Int();
        Guard = reader.Int();
        Rage = reader.Int();
        Slide = reader.Int();
        SlideDirection = reader.Int();
        JumpDirection = reader.Int();
        GuardRest = reader.Int();
        JuggleCount = reader.Int();
        FramesSinceHit = reader.Int();
        GuardSide = reader.Int();
        OtherSide = reader.Int();
        SideSwitchAge = reader.Int();
        ComboHits = reader.Int();
        ComboDamage = reader.Int();
        LastComboHits = reader.Int();
        LastComboDamage = reader.Int();
        RoundsWon = reader.Int();
        Airborne = reader.Bool();
        Crouching = reader.Bool();
        JumpAttackUsed = reader.Bool();
        MoveConnected = reader.Bool();
        MoveHit = reader.Bool();
        QuickRise = reader.Bool();
        IsKnockedOut = reader.Bool();
        // Passed by ref because the reader is a struct holding its own position: with a copy, the
        // input history would read the buffer's integers again.
        Buffer.Restore(ref reader);
        InputHistory.Restore(ref reader);
    }
}
