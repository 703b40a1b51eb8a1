using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Marrowind.Desktop.Audio;

/// <summary>Feeds the mix to the sound device. Without a device the game runs silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int BufferSamples = 2048;

    /// <summary>A clip longer than this is music, of which only the piece being played is kept in memory.</summary>
    private const float LongestKeptClip = 20;

    private static readonly TimeSpan FadeOutTime = TimeSpan.FromMilliseconds(100);

    private readonly AudioMixer mixer;
    private readonly Lifetime life = new();
    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;
    private AudioClip? loadedMusic;

    public AudioOutput(AudioMixer mixer, ILogger log)
    {
        this.mixer = mixer;
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));

        if (stream is null)
        {
            log.LogInformation("There is no sound device, so the game is silent.");
            return;
        }

        mixer.SoundStarted.Listen(life, sound => Prepare(sound.Clip));
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Synthesises the clip on a worker, so that it is ready when it is first played.</summary>
    public void Prepare(AudioClip clip)
    {
        if (stream is null || clip.IsLoaded)
            return;

        var replaced = clip.Length > LongestKeptClip && clip != loadedMusic ? Interlocked.Exchange(ref loadedMusic, clip) : null;
        replaced?.Unload();
        _ = Task.Run(() =>
        {
            if (replaced is not null)
            {
                // Play allocates so little that the collector would leave several old pieces lying, of 24 MB each.
                Thread.Sleep(FadeOutTime);
                GC.Collect();
            }

            _ = clip.Samples;
        });
    }

    /// <summary>Without a device nothing pulls the mix, and yet sounds must end when they would have.</summary>
    public void Advance(float seconds)
    {
        if (stream is null)
            mixer.Skip(seconds);
    }

    public void Dispose()
    {
        life.End();
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int totalBytes)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var buffer = stackalloc float[BufferSamples];
        for (var frames = bytesNeeded / (sizeof(float) * Channels); frames > 0;)
        {
            var samples = Math.Min(frames * Channels, BufferSamples);
            mixer.Mix(new Span<float>(buffer, samples));
            SDL_PutAudioStreamData(stream, (nint)buffer, samples * sizeof(float));
            frames -= samples / Channels;
        }
    }
}
