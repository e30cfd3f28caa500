using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillo.Desktop;

/// <summary>
/// The sound card: pulls the mixer from SDL's audio thread at 48 kHz stereo, 256 frames a buffer. Where sound cannot
/// start, the game goes on silently after one line in the log.
/// </summary>
public sealed unsafe class SdlAudio : IDisposable
{
    public const int BufferFrames = 256;

    private readonly Mixer _mixer;
    private readonly Action<string> _log;
    private readonly float[] _buffer = new float[4096 * Mixer.Channels];
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private bool _initialised, _failed;

    private SdlAudio(Mixer mixer, Action<string> log)
    {
        _mixer = mixer;
        _log = log;
        Microphone = new SdlAudioMicrophone(this, log);
    }

    /// <summary>Playing through a device; false when silent.</summary>
    public bool IsOpen => _stream is not null;

    /// <summary>The default recording device, at 10 kHz mono; open only between its start and stop.</summary>
    public SdlAudioMicrophone Microphone { get; }

    internal bool Initialised => _initialised;

    /// <summary>Never throws: without sound it returns a device that stays silent.</summary>
    public static SdlAudio Open(Mixer mixer, Action<string> log)
    {
        var audio = new SdlAudio(mixer, log);
        audio.Start();
        return audio;
    }

    private void Start()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, BufferFrames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _log($"Sound is off: audio did not start ({SDL_GetError()}).");
            return;
        }
        _initialised = true;
        _self = GCHandle.Alloc(this);
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle.ToIntPtr(_self));
        if (_stream is null)
        {
            _log($"Sound is off: no playback device ({SDL_GetError()}).");
            return;
        }
        SDL_ResumeAudioStreamDevice(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr self, SDL_AudioStream* stream, int additional, int total)
    {
        var audio = (SdlAudio)GCHandle.FromIntPtr(self).Target!;
        try
        {
            audio.Fill(stream, additional);
        }
        catch (Exception error)
        {
            // An exception must not cross into SDL's thread; say it once and go quiet.
            if (!audio._failed) audio._log($"Sound stopped: {error}");
            audio._failed = true;
        }
    }

    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        if (_failed) return;
        int samples = bytes / sizeof(float);
        while (samples > 0)
        {
            int n = Math.Min(samples + (samples & 1), _buffer.Length);
            _mixer.Mix(_buffer.AsSpan(0, n));
            fixed (float* data = _buffer) SDL_PutAudioStreamData(stream, (IntPtr)data, n * sizeof(float));
            samples -= n;
        }
    }

    public void Dispose()
    {
        Microphone.Stop();
        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
        if (_initialised)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _initialised = false;
        }
        if (_self.IsAllocated) _self.Free();
    }
}
