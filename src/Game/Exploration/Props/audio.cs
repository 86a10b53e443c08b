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

    private const float SparksOfABlow = 0.2f;
    private const float SparksOfAPass = 1.2f;
    private const float StoneTurnsAfterSparks = 2.1f;

    // Seconds left of the current burst of sparks and of the grinding pass; timers rather than a routine per
    // event, as the smith strikes all day and a started routine costs an allocation each time.
    private float _sparksLeft;
    private float _grindingLeft;

    /// <summary>Animation event of the smith's hammering: one blow.</summary>
    public void StartHummer()
    {
        if (_source is not null && !_source.IsPlaying && clips.Length > 0)
        {
            _source.Loop = false;
            _source.Clip = clips[Services.Rng.Range(0, clips.Length)];
            _source.Play();
        }

        Sparks(SparksOfABlow);
    }

    /// <summary>Animation event of the smith's grinding: one pass at the stone.</summary>
    public void StartGrinding()
    {
        if (_source is not null && !_source.IsPlaying)
        {
            _source.Loop = true;
            _source.Clip = grindingSound;
            _source.Play();
        }

        Stone()?.Play("grindingIdle");
        Sparks(SparksOfAPass);
        _grindingLeft = SparksOfAPass + StoneTurnsAfterSparks;
    }

    /// <summary>Whether the sparks are flying now.</summary>
    public bool Sparking => _sparksLeft > 0f;

    /// <summary>Whether the grinding stone turns now.</summary>
    public bool Grinding => _grindingLeft > 0f;

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        if (_sparksLeft > 0f)
        {
            _sparksLeft -= dt;
            if (_sparksLeft <= 0f)
            {
                SetSparks(0f);
            }
        }

        if (_grindingLeft > 0f)
        {
            _grindingLeft -= dt;
            if (_grindingLeft <= 0f)
            {
                Stone()?.Play("NoGrinding");
                _source?.Stop();
            }
        }
    }

    private void Sparks(float seconds)
    {
        SetSparks(40f);
        _sparksLeft = MathF.Max(_sparksLeft, seconds);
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
