using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Driftling.Engine;
using SDL;
using static SDL.SDL3;

namespace Driftling.Desktop.Audio;

/// <summary>The sound card: one SDL stream at 48 kHz stereo float that pulls the game's mix on SDL's audio thread.</summary>
/// <remarks>The window owns SDL's video; this opens and closes only the audio part.</remarks>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int Channels = 2;
    private const int BytesPerFrame = Channels * sizeof(float);

    private readonly AudioMixer mixer;
    private SDL_AudioStream* stream;
    private GCHandle self;
    private float[] buffer = new float[4096];
    private bool failureLogged;

    private AudioDevice(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>Opens the default playback device for the mixer, or logs one line and returns none: the game then runs silent.</summary>
    public static AudioDevice? TryOpen(AudioMixer mixer)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"no sound: the audio system did not start ({SDL_GetError()})");
            return null;
        }
        var device = new AudioDevice(mixer);
        device.self = GCHandle.Alloc(device);
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = AudioClip.SampleRate };
        device.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull, GCHandle.ToIntPtr(device.self));
        if (device.stream == null)
        {
            Log.Info($"no sound: no playback device opened ({SDL_GetError()})");
            device.self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        mixer.DeviceOpen = true;
        SDL_ResumeAudioStreamDevice(device.stream);
        return device;
    }

    public void Dispose()
    {
        if (stream == null)
        {
            return;
        }
        // Destroying the stream stops the callback before the handle it uses is freed.
        SDL_DestroyAudioStream(stream);
        stream = null;
        mixer.DeviceOpen = false;
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        try
        {
            if (additionalBytes <= 0 || GCHandle.FromIntPtr(userdata).Target is not AudioDevice device)
            {
                return;
            }
            try
            {
                device.Fill(stream, additionalBytes / BytesPerFrame);
            }
            catch (Exception e) when (!device.failureLogged)
            {
                device.failureLogged = true;
                Log.Warn($"sound mixing failed: {e.Message}");
            }
        }
        catch (Exception)
        {
            // Nothing may be thrown back into SDL; a broken mix is heard as silence.
        }
    }

    private void Fill(SDL_AudioStream* target, int frames)
    {
        int samples = frames * Channels;
        if (buffer.Length < samples)
        {
            buffer = new float[samples];
        }
        Span<float> mix = buffer.AsSpan(0, samples);
        mixer.Mix(mix);
        fixed (float* data = mix)
        {
            SDL_PutAudioStreamData(target, (IntPtr)data, samples * sizeof(float));
        }
    }
}
