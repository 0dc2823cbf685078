namespace Brimvale.Engine;

/// <summary>Plays a clip through the stage's <see cref="Mixer"/> while its node is live. On a stage without one it is silent.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private bool interrupted;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1. A change is heard at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>Whether the next <see cref="Play"/> repeats for ever. Such a clip begins again when its node is hidden and shown.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether it plays on its first frame, by when its maker has set the volume.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Whether the clip has been started, and has neither been stopped nor ended.</summary>
    public bool IsPlaying => voice is { IsStopped: false };

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        voice = Clip == null || IsDestroyed ? null : Sound(Clip, Volume, Loop);
    }

    /// <summary>Fades the clip out.</summary>
    public void Stop()
    {
        voice?.IsStopped = true;
        interrupted = false;
    }

    /// <summary>Plays a clip once and to its end, beside whatever else is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip != null)
        {
            Sound(clip, Volume * Math.Clamp(volume, 0, 1), loop: false);
        }
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (interrupted)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        var wasLooping = Loop && IsPlaying;
        Stop();
        interrupted = wasLooping;
    }

    private Voice Sound(AudioClip clip, float volume, bool loop)
    {
        var mixer = Stage.TryGet<Mixer>();
        var started = new Voice(loop) { Volume = volume, IsStopped = mixer == null && !loop };
        mixer?.Add(started, clip);
        return started;
    }
}
