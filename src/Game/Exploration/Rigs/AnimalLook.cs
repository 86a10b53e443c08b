using ArenaSaga.Engine.Animation.Rigs;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>A village animal's look: the engine's four-legged body, and what the farm dresses it in (a mane, horns, patches, wool), all in the body's accent colour.</summary>
public sealed record AnimalLook(QuadrupedLook Coat)
{
    public bool Mane { get; init; }

    public bool Horns { get; init; }

    /// <summary>Patches of the accent colour on the trunk (a dairy cow).</summary>
    public bool Patches { get; init; }

    /// <summary>A thick woolly body of the accent colour in place of the trunk, with woolly thighs and tail (a sheep).</summary>
    public bool Wool { get; init; }

    /// <summary>The body the engine builds: a woolly animal has no bare trunk, and its tail and thighs are wool; a mane runs on into the tail.</summary>
    public QuadrupedLook Body => Wool ? Coat with { PlainTrunk = false, Tail = Coat.Accent, UpperLegs = Coat.Accent }
        : Mane ? Coat with { Tail = Coat.Accent }
        : Coat;
}
