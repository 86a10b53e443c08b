/*
 * Builds fights for the simulation tests and drives them step by step. Started makes a fight and
 * skips its intro, and AtWall builds on it by moving both fighters to the left wall. Hold and
 * RunUntil then step the simulation, with held buttons or with none, while Perform translates a
 * move into the buttons to hold on each step. The fixed Style is shared by all fights that do not
 * bring their own fighters, so a changed number in it reaches many tests.
 */
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>A fixed style built in code (so frame-data tests do not move with content tuning) and fight helpers.</summary>
internal static class TestFights
{
    /// <summary>
    /// One instance serves all tests and must not be altered by any of them.
    /// </summary>
    public static readonly MoveSet Style = BuildStyle();

    public static FighterSetup Fighter(int health = 50, int stamina = 50, int power = 50) =>
        new(Style, health, stamina, power);

    /// <summary>A fight with the fighters 1 m apart (inside punch range), already past the intro.</summary>
    public static FightSimulation Started(int bestOf = 3, float seconds = 60f, bool training = false,
        FighterSetup? one = null, FighterSetup? two = null, double startMetres = 1.0)
    {
        var setup = new MatchSetup(one ?? Fighter(), two ?? Fighter(), bestOf, seconds)
        {
            Training = training,
            StartDistance = Units.FromMetres(startMetres),
        };
        var sim = new FightSimulation(setup);
        SkipToControl(sim);
        return sim;
    }

    /// <summary>
    /// A started fight with player one's back to the left wall and player two <paramref name="metres"/> away (centre
    /// to centre), so a move whose motion walks back still starts from that distance.
    /// </summary>
    public static FightSimulation AtWall(FighterSetup one, FighterSetup two, double metres)
    {
        FightSimulation sim = Started(one: one, two: two, startMetres: 2.0);
        // The arena is centred on zero, so its left wall lies at minus the half width. The
        // fighter's centre is kept its own half width inside, which is 0.3 m for Style.
        sim.PlayerOne.XUnits = -sim.Setup.ArenaHalfWidth + one.Moves.HalfWidth;
        sim.PlayerTwo.XUnits = sim.PlayerOne.XUnits + Units.FromMetres(metres);
        // Full rage lets the Rage move be performed straight away like any other.
        sim.PlayerOne.Rage = CombatRules.RageMax;
        return sim;
    }

    /// <summary>Steps with no input until the fighters can act.</summary>
    public static void SkipToControl(FightSimulation sim)
    {
        // Takes at least one step, even if the fighters can already act. There is no step limit,
        // so call it only while a fight phase is still to come.
        do
        {
            sim.Step(default, default);
        }
        while (sim.Phase is not (FightPhase.Fight or FightPhase.Fighting));
    }

    public static FighterInput In(InputButtons buttons) => FighterInput.FromHeldKeys(buttons);

    /// <summary>Steps with the same held buttons; returns the kinds of all events seen.</summary>
    public static List<FightEventKind> Hold(FightSimulation sim, int steps, InputButtons one = 0, InputButtons two = 0)
    {
        var kinds = new List<FightEventKind>();
        for (int i = 0; i < steps; i++)
        {
            // Events are read after each step because they cover just the latest one. Reading them
            // once after the loop would lose the earlier steps.
            sim.Step(In(one), In(two));
            for (int e = 0; e < sim.Events.Count; e++)
            {
                kinds.Add(sim.Events[e].Kind);
            }
        }

        return kinds;
    }

    /// <summary>The steps of input that perform a move for player one facing right: a motion then its button.</summary>
    public static InputButtons[] Perform(MoveSet set, MoveId id)
    {
        // Each array entry is held for one step. Right means toward the opponent, so the sequence
        // fits only a fighter facing right.
        MoveData move = set[id];
        InputButtons button = move.Button;
        // Moves without a motion are chosen by id and the others end on the move's own button.
        // SpecialOne in Style becomes Down, Down with Right, then Right with Punch. Signature
        // becomes 32 steps of Left followed by Right with Punch, 33 in all. Holding Left walks the
        // fighter backwards, which is why AtWall puts a wall behind it.
        return move.Motion switch
        {
            MotionInput.None => [id switch
            {
                MoveId.Punch => InputButtons.Punch,
                MoveId.Kick => InputButtons.Kick,
                MoveId.Heavy => InputButtons.Kick | InputButtons.Right,
                MoveId.CrouchAttack => InputButtons.Kick | InputButtons.Down,
                MoveId.Rage => InputButtons.Rage,
                _ => throw new ArgumentOutOfRangeException(nameof(id)),
            }],
            MotionInput.Toward => [InputButtons.Right | button],
            MotionInput.QuarterForward => [InputButtons.Down, InputButtons.Down | InputButtons.Right, InputButtons.Right | button],
            MotionInput.QuarterBack => [InputButtons.Down, InputButtons.Down | InputButtons.Left, InputButtons.Left | button],
            MotionInput.ForwardDownForward => [InputButtons.Right, InputButtons.Down, InputButtons.Down | InputButtons.Right | button],
            MotionInput.ChargeBackForward => [.. Enumerable.Repeat(InputButtons.Left, 32), InputButtons.Right | button],
            MotionInput.ChargeDownUp => [.. Enumerable.Repeat(InputButtons.Down, 32), InputButtons.Up | button],
            _ => throw new ArgumentOutOfRangeException(nameof(id)),
        };
    }

    /// <summary>Steps until the phase changes to <paramref name="phase"/> (or fails after a bound).</summary>
    public static void RunUntil(FightSimulation sim, FightPhase phase, int limit = 20_000)
    {
        // Does not step at all if the phase is already reached. The default limit is a bit over
        // five and a half minutes of fight at 60 steps a second, and running into it fails the
        // assertion instead of hanging the test.
        for (int i = 0; i < limit && sim.Phase != phase; i++)
        {
            sim.Step(default, default);
        }

        Assert.Equal(phase, sim.Phase);
    }

    /// <summary>
    /// The numbers follow the parameters of Move. Punch has 3 startup, 2 active and 5 recovery
    /// frames, 30 damage, 14 hit stun, 9 block stun and 6 hit stop, then its box in metres and 60
    /// guard damage. Cancels only lead onward, from Punch to Kick, Heavy or Rage and from Kick to
    /// Heavy or Rage, so no chain of cancels returns to its start.
    /// </summary>
    private static MoveSet BuildStyle() => new("test", new[]
    {
        Move(MoveId.Punch, 3, 2, 5, 30, 14, 9, 6, AttackHeight.High, 0.55, 1.45, 0.5, 0.25, 60,
            cancels: MoveData.MaskOf(MoveId.Kick) | MoveData.MaskOf(MoveId.Heavy) | MoveData.MaskOf(MoveId.Rage)),
        Move(MoveId.Kick, 6, 3, 10, 50, 18, 12, 8, AttackHeight.Mid, 0.7, 1.0, 0.6, 0.3, 90,
            cancels: MoveData.MaskOf(MoveId.Heavy) | MoveData.MaskOf(MoveId.Rage)),
        Move(MoveId.Heavy, 11, 4, 20, 100, 0, 14, 12, AttackHeight.Mid, 0.75, 1.2, 0.7, 0.5, 180,
            chip: 10, knockDown: true),
        Move(MoveId.CrouchAttack, 5, 2, 9, 35, 15, 10, 6, AttackHeight.Low, 0.65, 0.25, 0.6, 0.3, 70),
        Move(MoveId.JumpAttack, 5, 8, 3, 55, 18, 12, 8, AttackHeight.Mid, 0.45, 0.5, 0.55, 0.6, 100),
        Move(MoveId.Throw, 3, 2, 22, 110, 0, 0, 10, AttackHeight.Mid, 0.45, 1.0, 0.4, 0.6, 0, knockDown: true),
        Move(MoveId.Rage, 8, 6, 30, 240, 0, 20, 16, AttackHeight.Mid, 0.8, 1.0, 0.9, 1.2, 300,
            chip: 25, knockDown: true, invulnerable: 10),
        Own(Move(MoveId.SpecialOne, 9, 3, 16, 75, 20, 14, 10, AttackHeight.Mid, 0.7, 1.2, 0.6, 0.4, 140),
            MotionInput.QuarterForward, InputButtons.Punch),
        Own(Move(MoveId.SpecialTwo, 4, 4, 22, 90, 0, 10, 12, AttackHeight.Mid, 0.5, 1.4, 0.6, 1.0, 120, knockDown: true),
            MotionInput.ForwardDownForward, InputButtons.Kick),
        Own(Move(MoveId.Signature, 7, 2, 12, 45, 17, 12, 8, AttackHeight.Mid, 0.6, 1.3, 0.5, 0.3, 90),
            MotionInput.ChargeBackForward, InputButtons.Punch),
    })
    {
        // The half width decides reach along with the hit boxes. At 1 m between centres the
        // opponent's near edge is 0.7 m away, and the punch box, 0.55 m forward and 0.25 m to each
        // side, extends to 0.8 m.
        HalfWidth = Units.FromMetres(0.3),
        StandHeight = Units.FromMetres(1.8),
        CrouchHeight = Units.FromMetres(1.1),
        WalkSpeed = Units.FromMetresPerSecond(2.0),
        WalkBackSpeed = Units.FromMetresPerSecond(1.6),
        DashSpeed = Units.FromMetresPerSecond(6.0),
        DashFrames = 16,
        BackDashSpeed = Units.FromMetresPerSecond(5.5),
        BackDashFrames = 18,
        JumpUpSpeed = Units.FromMetresPerSecond(6.0),
        JumpForwardSpeed = Units.FromMetresPerSecond(2.4),
        JumpSquatFrames = 4,
        LandingFrames = 4,
        Gravity = Units.FromMetresPerSecondSquared(16.2),
    };

    /// <summary>
    /// Makes a new move with the given motion and button from the values of another. Chip,
    /// invulnerable frames and cancels are not carried over, and the three moves passed in leave
    /// them at zero. The pose is set to Kick whatever the source has.
    /// </summary>
    private static MoveData Own(MoveData move, MotionInput motion, InputButtons button) => new()
    {
        Id = move.Id,
        Name = move.Id.ToString(),
        Motion = motion,
        Button = button,
        Pose = MoveId.Kick,
        Startup = move.Startup,
        Active = move.Active,
        Recovery = move.Recovery,
        Damage = move.Damage,
        HitStun = move.HitStun,
        BlockStun = move.BlockStun,
        HitStop = move.HitStop,
        PushBack = move.PushBack,
        Height = move.Height,
        Box = move.Box,
        GuardDamage = move.GuardDamage,
        KnockDown = move.KnockDown,
        LaunchUp = move.LaunchUp,
        LaunchBack = move.LaunchBack,
    };

    /// <summary>
    /// Distances come in metres and are converted here. Width and height are full sizes but the box
    /// takes halves, so a width of 0.5 is stored as 0.25. Push-back is the same 0.3 m for each
    /// move, and the launch speeds are zero unless the move knocks down.
    /// </summary>
    private static MoveData Move(MoveId id, int startup, int active, int recovery, int damage, int hitStun,
        int blockStun, int hitStop, AttackHeight height, double forward, double up, double width, double height2,
        int guardDamage, int chip = 0, bool knockDown = false, int invulnerable = 0, int cancels = 0) => new()
        {
            Id = id,
            Pose = id,
            Startup = startup,
            Active = active,
            Recovery = recovery,
            Damage = damage,
            HitStun = hitStun,
            BlockStun = blockStun,
            HitStop = hitStop,
            PushBack = Units.FromMetres(0.3),
            Height = height,
            Box = new HitBox(Units.FromMetres(forward), Units.FromMetres(up), Units.FromMetres(width / 2), Units.FromMetres(height2 / 2)),
            GuardDamage = guardDamage,
            ChipPercent = chip,
            KnockDown = knockDown,
            LaunchUp = knockDown ? Units.FromMetresPerSecond(4.0) : 0,
            LaunchBack = knockDown ? Units.FromMetresPerSecond(2.5) : 0,
            InvulnerableFrames = invulnerable,
            CancelMask = cancels,
        };
}
