using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>An animal's voice at random intervals, and on demand; only the clips at index 1 and 2 are used.</summary>
public sealed class AnimalSounds : Behaviour
{
    public AudioClip[] sounds = Array.Empty<AudioClip>();
    private float timeBetweenSounds;
    private float timer;
    public float minTime;
    public float maxTime;
    private AudioSource? _source;

    protected override void OnFirstActivation() => _source = GetComponent<AudioSource>();

    protected override void OnFrame()
    {
        int i = Services.Rng.Range(1, 3);
        timer += Clock.FrameTime;
        if (timer >= timeBetweenSounds)
        {
            Say(i);
            timer = 0f;
            timeBetweenSounds = Services.Rng.Range(minTime, maxTime);
        }
    }

    /// <summary>Plays one of the two voices now, cutting off the one playing.</summary>
    public void PlaySound() => Say(Services.Rng.Range(1, 3));

    private void Say(int index)
    {
        _source ??= GetComponent<AudioSource>();
        if (_source is null || index >= sounds.Length)
        {
            return;
        }

        _source.Clip = sounds[index];
        _source.Play();
    }
}
