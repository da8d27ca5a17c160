/*
 * Plays the mixer's output through an SDL audio stream that asks for samples by callback. The
 * constructor passes a handle to the mixer as the callback's state, and OnHungry turns it back
 * into the object and mixes blocks until the request is met.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Orbelle.Desktop;

/// <summary>Feeds the mixer to the system's default speakers. Where there are none, the game is silent.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    public AudioDevice(Mixer mixer, ILogger log)
    {
        // Without a sound card only a sound server can play, and ALSA would fill the console with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        // Keeps the mixer reachable while only native code refers to it.
        this.mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, GCHandle.ToIntPtr(this.mixer));
        }

        // The stream stays null if audio could not be initialised or opened. An opened device
        // starts paused, so nothing plays until it is resumed.
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
        {
            log.LogInformation("There will be no sound: {Reason}", SDL_GetError());
        }
    }

    public void Dispose()
    {
        // The stream goes first, so that no callback can use the handle after it is freed.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint state, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(state).Target!;
        var block = stackalloc float[BlockSamples];
        // Rounds up to whole blocks of 2048 bytes: a request for 3000 takes two rounds and
        // supplies 4096, and zero takes none.
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
