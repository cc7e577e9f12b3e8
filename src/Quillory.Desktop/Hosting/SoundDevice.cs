using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillory.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Quillory.Desktop;

/// <summary>Plays the mixer on the system's default device. Without one the game simply stays silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkFrames = 512;

    private readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        // With no sound card only a sound server can help, and asking the card's driver floods the console.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is null)
            return;
        Mixer.Open();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        SDL_DestroyAudioStream(stream);
        Mixer.Close();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int Samples = ChunkFrames * Mixer.Channels;
        var chunk = stackalloc float[Samples];
        for (; bytesNeeded > 0; bytesNeeded -= Samples * sizeof(float))
        {
            // An exception must not cross into the device's thread, where it would end the process.
            Faults.Guard((nint)chunk, static start => Mixer.Fill(new Span<float>((float*)start, Samples)));
            SDL_PutAudioStreamData(stream, (nint)chunk, Samples * sizeof(float));
        }
    }
}
