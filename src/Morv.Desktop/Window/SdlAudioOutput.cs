using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morv.Engine.Audio;
using Morv.Engine.Scenes;
using SDL;

namespace Morv.Desktop.Window;

/// <summary>
/// The sound device: an SDL audio stream that pulls the mixer from the device's own thread. It opens only once
/// something plays; without a device the frame loop advances the mixer silently.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int SampleRate = 48000;

    private readonly AudioMixer _mixer;
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private float[] _buffer = new float[4096];
    private bool _failed;

    public SdlAudioOutput(AudioMixer mixer)
    {
        _mixer = mixer;
    }

    /// <summary>True while sound goes to a device.</summary>
    public bool IsOpen => _stream != null;

    /// <summary>Called every frame: opens the device when something starts to play, or advances the mixer without one.</summary>
    public void Step(double seconds)
    {
        if (_stream == null && !_failed && _mixer.IsAnythingPlaying)
        {
            Open();
        }

        if (_stream == null)
        {
            _mixer.RenderSilently(seconds);
        }
    }

    public void Dispose()
    {
        if (_stream != null)
        {
            SDL3.SDL_DestroyAudioStream(_stream);
            _stream = null;
        }

        if (_self.IsAllocated)
        {
            _self.Free();
        }
    }

    private void Open()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Fail($"No sound: {SDL3.SDL_GetError()}");
            return;
        }

        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        _self = GCHandle.Alloc(this);
        _stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Pull, GCHandle.ToIntPtr(_self));
        if (_stream == null)
        {
            Fail($"No sound device: {SDL3.SDL_GetError()}");
            _self.Free();
            return;
        }

        SDL3.SDL_ResumeAudioStreamDevice(_stream);
        EngineLog.Info("Sound device open");
    }

    private void Fail(string text)
    {
        _failed = true;
        EngineLog.Info($"{text}; sound plays silently");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additional, int total)
    {
        try
        {
            if (GCHandle.FromIntPtr(userdata).Target is SdlAudioOutput output && additional > 0)
            {
                output.Fill(stream, additional);
            }
        }
        catch (Exception exception)
        {
            // Nothing may escape into the device's thread.
            EngineLog.Exception("Mixing sound", exception);
        }
    }

    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        var count = bytes / sizeof(float);
        count -= count % Channels;
        if (_buffer.Length < count)
        {
            _buffer = new float[count];
        }

        var span = _buffer.AsSpan(0, count);
        _mixer.Mix(span, Channels, SampleRate);
        fixed (float* data = span)
        {
            SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, count * sizeof(float));
        }
    }
}
