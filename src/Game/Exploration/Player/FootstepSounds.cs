using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>Plays one of its step sounds at each step event of the walk and run animations.</summary>
public sealed class FootstepSounds : Behaviour
{
    private AudioSource? _source;

    public AudioClip[] steps = Array.Empty<AudioClip>();
    public float volume = 0.6f;

    protected override void OnFirstActivation() => _source = GetComponent<AudioSource>();

    /// <summary>Animation event at each step.</summary>
    public void footStep()
    {
        if (_source is not null && steps.Length > 0)
        {
            _source.PlayOneShot(steps[Services.Rng.Range(0, steps.Length)], volume);
        }
    }
}
