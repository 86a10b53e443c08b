using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Presentation;

/// <summary>The fight's sounds: strikes, guards and whiffs, falls, the announcer's stings and the crowd, its murmur looping under the fight.</summary>
/// <remarks>One-shot sounds go through the framework's sound operation, so the player's sound settings apply; the stage music is the framework's.
/// Without the framework's services (a fight built on its own) the one-shots are silent and the crowd plays at full level.</remarks>
public sealed class FightSounds
{
    /// <summary>The crowd loop's level, relative to the sound setting.</summary>
    public const float CrowdLevel = 0.55f;

    private readonly AudioSource _crowd;
    private readonly IFightServices? _services;

    public FightSounds(Transform parent, IFightServices? services)
    {
        _services = services;
        var holder = new SceneObject("CrowdSound", parent);
        _crowd = holder.AddComponent<AudioSource>();
        _crowd.Channel = AudioChannel.Effects;
        _crowd.Loop = true;
        _crowd.Clip = SoundLibrary.TryGet(SoundNames.Crowd, out AudioClip? clip) ? clip : null;
    }

    /// <summary>The crowd's murmur source.</summary>
    public AudioSource Crowd => _crowd;

    /// <summary>Starts the crowd murmur at the player's sound level.</summary>
    public void StartCrowd()
    {
        _crowd.Volume = (_services?.SoundLevel ?? 1f) * CrowdLevel;
        if (!_crowd.IsPlaying)
        {
            _crowd.Play();
        }
    }

    public void StopCrowd() => _crowd.Stop();

    /// <summary>The sounds of one step's event.</summary>
    public void OnEvent(in FightEvent e)
    {
        if (_services is null)
        {
            return;
        }

        string? sound = SoundOf(e);
        if (sound is not null)
        {
            _services.PlaySound(sound);
        }

        if (e.Kind == FightEventKind.KnockOut)
        {
            _services.PlaySound(SoundNames.StingKO);
        }

        if (e.Kind is FightEventKind.KnockOut or FightEventKind.RoundWon or FightEventKind.GuardBreak or FightEventKind.RageActivated)
        {
            _services.PlaySound(SoundNames.CrowdCheer);
        }
    }

    /// <summary>Stops the sounds an event started, when the fight takes the event back (a rolled-away step).</summary>
    public void Cancel(in FightEvent e)
    {
        if (_services is null)
        {
            return;
        }

        string? sound = SoundOf(e);
        if (sound is not null)
        {
            _services.StopSound(sound);
        }

        if (e.Kind is FightEventKind.GuardBreak or FightEventKind.RageActivated)
        {
            _services.StopSound(SoundNames.CrowdCheer);
        }
    }

    /// <summary>The sound an event makes, or null.</summary>
    public static string? SoundOf(in FightEvent e) => e.Kind switch
    {
        FightEventKind.Hit => e.Move switch
        {
            MoveId.Kick => SoundNames.Kick,
            MoveId.Heavy or MoveId.Rage or MoveId.Throw => SoundNames.HeavyHit,
            _ => SoundNames.Punch,
        },
        FightEventKind.Throw => SoundNames.HeavyHit,
        FightEventKind.Guard or FightEventKind.GuardBreak or FightEventKind.ThrowBreak => SoundNames.Guard,
        FightEventKind.Whiff => SoundNames.Whiff,
        FightEventKind.KnockDown => SoundNames.BodyFall,
        FightEventKind.RageActivated => SoundNames.Rage,
        FightEventKind.KnockOut => SoundNames.KnockOut,
        FightEventKind.RoundStart => SoundNames.StingRound,
        FightEventKind.Fight => SoundNames.StingFight,
        FightEventKind.TimeUp or FightEventKind.MatchWon => SoundNames.StingKO,
        _ => null,
    };
}
