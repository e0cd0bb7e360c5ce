using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tablorn.Engine.Audio;
using static SDL.SDL3;

namespace Tablorn.Desktop;

/// <summary>The default speakers, which pull their samples from a mixer on a thread of their own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 512 * Mixer.Channels;

    private GCHandle<Mixer> _mixer;
    private SDL_AudioStream* _stream;

    private SoundDevice(Mixer mixer) => _mixer = new GCHandle<Mixer>(mixer);

    /// <summary>Starts playing, or gives null on a machine without sound.</summary>
    /// <param name="report">Which device plays, or why the game is silent.</param>
    public static SoundDevice? TryOpen(Mixer mixer, out string report)
    {
        // With no sound card at all, ALSA fills the terminal with complaints: try only the sound servers then.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            report = $"Sound: none, the game plays silently ({Reason("no sound system answers")})";
            return null;
        }

        var device = new SoundDevice(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        var context = GCHandle<Mixer>.ToIntPtr(device._mixer);
        device._stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, context);
        if (device._stream is null)
        {
            report = $"Sound: none, the game plays silently ({Reason("no device opens")})";
            device.Dispose();
            return null;
        }

        mixer.Connect();
        SDL_ResumeAudioStreamDevice(device._stream);
        var name = SDL_GetAudioDeviceName(SDL_GetAudioStreamDevice(device._stream)) is { Length: > 0 } named
            ? named
            : "the default device";
        report = $"Sound: playing on {name} through {SDL_GetCurrentAudioDriver()}";
        return device;
    }

    private static string Reason(string fallback) => SDL_GetError() is { Length: > 0 } error ? error : fallback;

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint context, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(context).Target;
        var chunk = stackalloc float[ChunkSamples];
        for (var sent = 0; sent < neededBytes; sent += ChunkSamples * sizeof(float))
        {
            mixer.Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
