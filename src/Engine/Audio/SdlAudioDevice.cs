/*
 * Feeds mixed sound to SDL through a callback. Start opens a stream and gives it a handle to this
 * object; SDL then calls Feed, which finds the object by that handle and queues blocks from the
 * mixer. Dispose destroys the stream before freeing the handle, because Feed resolves it on every
 * call.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ringfall.Engine.Audio;

/// <summary>The system's default sound output. Where there is none, it logs so and stays silent.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    const int BlockSamples = 512 * AudioMixer.Channels;

    readonly float[] block = new float[BlockSamples];
    GCHandle self;
    SDL_AudioStream* stream;
    AudioMixer? mixer;

    public bool Start(AudioMixer source)
    {
        mixer = source;
        // Keeps this object from being collected while native code holds only a number for it.
        self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));

        // SDL opens such a stream paused, so Feed is not asked for sound until this resume.
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return true;

        Log.Warning($"Playing without sound: {SDL_GetError()}");
        return false;
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        stream = null;

        if (self.IsAllocated)
            self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesQueued)
    {
        if (GCHandle.FromIntPtr(handle).Target is not SdlAudioDevice { mixer: { } mixer, block: var block })
            return;

        // Sends whole blocks of 4096 bytes, so a request for 5000 gets 8192 and the surplus waits
        // in the stream. Zero sends nothing.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            mixer.Mix(block);
            fixed (float* samples = block)
                SDL_PutAudioStreamData(stream, (nint)samples, BlockSamples * sizeof(float));
        }
    }
}
