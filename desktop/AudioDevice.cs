/*
 * Opens an SDL stream on the default playback device and keeps it filled from the mixer. TryOpen
 * connects the mixer before it resumes the stream, which SDL opens paused. From then on SDL calls
 * Feed whenever the stream wants samples, until Dispose destroys it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Sound;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Feeds the mixer's output to the system's default device, which the system swaps or silences when it goes away.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    const int Channels = 2;
    const int SamplesPerBlock = 256 * Channels;

    readonly SDL_AudioStream* _stream;

    AudioDevice(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null when there is no device: the game then goes on in silence.</summary>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SoundOutput.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Warning($"Playing without sound: {SDL_GetError()}");
            return null;
        }

        SoundOutput.Connect();
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose()
    {
        // Destroying the stream also closes the device opened with it, so this comes before the
        // subsystem is quit.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BytesPerBlock = SamplesPerBlock * sizeof(float);
        float* block = stackalloc float[SamplesPerBlock];
        // Only whole blocks are sent, so the last may overshoot and its surplus stays queued: at
        // 2048 bytes a block, a request for 3000 sends 4096, and one for 0 sends nothing.
        for (int sent = 0; sent < bytesWanted; sent += BytesPerBlock)
        {
            SoundOutput.Render(new Span<float>(block, SamplesPerBlock));
            SDL_PutAudioStreamData(stream, (nint)block, BytesPerBlock);
        }
    }
}
