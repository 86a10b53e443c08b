/*
 * Gives the sounds string keys, so that the code registering a clip in the SoundCatalog and the
 * code asking SoundLibrary.Get for it share one spelling. Being constants, the values are compiled
 * into the assemblies that use them, so a changed name needs those rebuilt too.
 */
namespace ArenaSaga.Fighting.Audio;

/// <summary>The names of every sound in the <see cref="SoundLibrary"/>.</summary>
public static class SoundNames
{
    // Interface
    public const string Click = "click";
    public const string Coin = "coin";
    public const string CoinBurst = "coinBurst";
    public const string Star = "star";

    // Fight
    public const string Punch = "punch";
    public const string Kick = "kick";
    public const string HeavyHit = "heavyHit";
    public const string Guard = "guard";
    public const string Whiff = "whiff";
    public const string KnockOut = "knockOut";
    public const string BodyFall = "bodyFall";
    public const string Rage = "rage";
    public const string StingRound = "stingRound";
    public const string StingFight = "stingFight";
    public const string StingKO = "stingKO";

    // Crowd (the murmur loops)
    public const string Crowd = "crowd";
    public const string CrowdCheer = "crowdCheer";

    // Music (all loop)
    public const string MusicMenu = "musicMenu";
    /// <summary>
    /// A music name resolves through a style of the same name in MusicPieces.Styles, so a new piece
    /// needs an entry in both places.
    /// </summary>
    public const string MusicArena1 = "musicArena1";
    public const string MusicArena2 = "musicArena2";
    public const string MusicArena3 = "musicArena3";
    public const string MusicArena4 = "musicArena4";
}
