/*
 * Holds the string keys under which the village's sounds are registered and fetched. WorldSounds
 * pairs each key of the first group except Neigh with a length and a synthesis routine, so a new
 * key has no sound until an Add call names it. Numbered keys are variants of one kind of sound:
 * Hoof1 and Hoof2, for example, share a routine at pitches 1 and 0.85.
 */
using ArenaSaga.Engine.Audio;

namespace ArenaSaga.Game.Exploration.Sounds;

/// <summary>The names of every sound in the <see cref="VillageSoundLibrary"/>.</summary>
public static class VillageSoundNames
{
    // Village
    public const string Step1 = "step1";
    public const string Step2 = "step2";
    public const string Step3 = "step3";
    public const string Step4 = "step4";
    public const string WaterStep1 = "waterStep1";
    public const string WaterStep2 = "waterStep2";
    public const string Landing = "landing";
    public const string Splash = "splash";
    public const string SwimStroke = "swimStroke";
    public const string Hoof1 = "hoof1";
    public const string Hoof2 = "hoof2";
    public const string Neigh = "neigh";
    public const string Hammer1 = "hammer1";
    public const string Hammer2 = "hammer2";

    /// <summary>The grinding stone (loops).</summary>
    public const string Grinding = "grinding";

    public const string ChestOpen = "chestOpen";
    public const string Feeding = "feeding";
    /// <summary>
    /// Made by the same routine as the footsteps, with the lowest colour (260) and the greatest
    /// weight (2.5).
    /// </summary>
    public const string MonsterStep = "monsterStep";

    // Creatures
    public const string Bark1 = "bark1";
    public const string Bark2 = "bark2";
    public const string Moo1 = "moo1";
    public const string Moo2 = "moo2";
    public const string Baa1 = "baa1";
    public const string Baa2 = "baa2";
    public const string Caw1 = "caw1";
    public const string Caw2 = "caw2";
    public const string Roar1 = "roar1";
    public const string Roar2 = "roar2";
    public const string Pain1 = "pain1";
    public const string Pain2 = "pain2";
}
