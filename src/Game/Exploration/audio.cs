using System.Collections;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

#pragma warning disable CS8981 // the component keeps its all-lower-case name

namespace ArenaSaga.Game.Exploration;

/// <summary>The smith's workshop: hammer blows and the grinding stone, each with a burst of sparks; started by the smith's animation events.</summary>
public sealed class audio : Behaviour
{
    public SceneObject? GrindingStone;
    public ParticleSystem? spakles;
    public AudioClip[] clips = Array.Empty<AudioClip>();
    public AudioClip? grindingSound;
    private AudioSource? _source;

    protected override void OnFirstActivation()
    {
        _source = GetComponent<AudioSource>();
        Stone()?.Play("NoGrinding");
        SetSparks(0f);
    }

    /// <summary>Animation event of the smith's hammering: one blow.</summary>
    public void StartHummer() => StartRoutine(nameof(Hummer), Hummer());

    /// <summary>Animation event of the smith's grinding: one pass at the stone.</summary>
    public void StartGrinding() => StartRoutine(nameof(Grinding), Grinding());

    private IEnumerator Hummer()
    {
        if (_source is not null && !_source.IsPlaying && clips.Length > 0)
        {
            _source.Loop = false;
            _source.Clip = clips[Rng.Shared.Range(0, clips.Length)];
            _source.Play();
        }

        SetSparks(40f);
        yield return Wait.Seconds(0.2f);
        SetSparks(0f);
    }

    private IEnumerator Grinding()
    {
        if (_source is not null && !_source.IsPlaying)
        {
            _source.Loop = true;
            _source.Clip = grindingSound;
            _source.Play();
        }

        Stone()?.Play("grindingIdle");
        SetSparks(40f);
        yield return Wait.Seconds(1.2f);
        SetSparks(0f);
        yield return Wait.Seconds(2.1f);
        Stone()?.Play("NoGrinding");
        _source?.Stop();
    }

    private ClipPlayer? Stone() => GrindingStone?.GetComponent<ClipPlayer>();

    private void SetSparks(float rate)
    {
        if (spakles is not null)
        {
            spakles.EmissionRate = rate;
        }
    }
}
