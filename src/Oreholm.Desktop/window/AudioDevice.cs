/*
 * Opens the default playback device through SDL, which calls Feed whenever it wants more sound,
 * and Feed has the mixer render it. The mixer travels through native code as a GCHandle, which
 * must outlive the stream. If no device opens, stream stays null, the mixer is told that it has no
 * output, and SetPaused does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Oreholm.Desktop;

/// <summary>Feeds the mixer to the default sound card. Without one the game is silent.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int ChunkSamples = 1024;

    readonly SDL_AudioStream* stream;
    GCHandle mixerHandle;

    public AudioDevice(AudioMixer mixer)
    {
        // Done before SDL touches the sound library, which could otherwise complain while the
        // device is opened.
        if (OperatingSystem.IsLinux()) AlsaMessages.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            mixerHandle = GCHandle.Alloc(mixer);
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        }
        mixer.HasOutput = stream is not null;
        if (stream is null) Console.Error.WriteLine("Oreholm found no sound card and plays in silence.");
        // SDL opens the device paused, so without this call nothing would be heard.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null) _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (!mixerHandle.IsAllocated) return;
        // Destroyed before the handle is freed, since Feed looks the mixer up through that handle
        // as long as the stream lives.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(handle).Target!;
        var chunk = stackalloc float[ChunkSamples];
        // Rendered in pieces to bound the stack buffer: 10,000 bytes are 2,500 samples, put as
        // 1,024, 1,024 and 452.
        for (var wanted = wantedBytes / sizeof(float); wanted > 0; wanted -= ChunkSamples)
        {
            var count = Math.Min(wanted, ChunkSamples);
            mixer.Render(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
