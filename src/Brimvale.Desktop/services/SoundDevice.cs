namespace Brimvale.Desktop;

/// <summary>Feeds the default sound device from a mixer, on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Chunk = Mixer.SampleRate / 100;

    // Enough to play on through a pause of the garbage collector, and too little to be heard as a delay.
    private const int QueuedBytes = 6 * Chunk * sizeof(float);

    private readonly SDL_AudioStream* stream;
    private readonly Thread feeder;
    private volatile bool closing;

    private SoundDevice(SDL_AudioStream* stream)
    {
        this.stream = stream;
        feeder = new Thread(Feed) { IsBackground = true, Name = "Sound" };
        feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public Mixer Mixer { get; } = new();

    /// <summary>The default device, or nothing where there is none.</summary>
    public static SoundDevice? TryOpen()
    {
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            // Without a sound card ALSA has nothing to offer, and would say so at length on the terminal.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0) : null;
        return stream == null ? null : new SoundDevice(stream);
    }

    public void Dispose()
    {
        closing = true;
        feeder.Join();
        SDL_DestroyAudioStream(stream);
    }

    private void Feed()
    {
        var samples = stackalloc float[Chunk];
        while (!closing)
        {
            if (SDL_GetAudioStreamQueued(stream) is >= 0 and < QueuedBytes)
            {
                Mixer.Read(new Span<float>(samples, Chunk));
                SDL_PutAudioStreamData(stream, (nint)samples, Chunk * sizeof(float));
            }
            else
            {
                Thread.Sleep(8);
            }
        }
    }
}
