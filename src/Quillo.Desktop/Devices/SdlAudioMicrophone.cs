/*
 * Start opens an SDL recording stream, and SDL then calls Recorded as sound arrives, which drains
 * the stream into the ring. Callers follow Position and copy samples out with Read, so they never
 * touch the stream. Start works only after the owning SdlAudio has initialised SDL's audio, and
 * Stop ends the recording.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillo.Desktop;

/// <summary>The default recording device, converted by SDL to 10 kHz mono and kept in a ring of the last 30 seconds.</summary>
public sealed unsafe class SdlAudioMicrophone : IMicrophone
{
    public const int Rate = 10000;

    private readonly SdlAudio _audio;
    private readonly Action<string> _log;
    private readonly SampleRing _ring = new(Rate * 30);
    private readonly float[] _buffer = new float[4096];
    private GCHandle _self;
    private SDL_AudioStream* _stream;

    internal SdlAudioMicrophone(SdlAudio audio, Action<string> log)
    {
        _audio = audio;
        _log = log;
    }

    public int SampleRate => Rate;

    public bool IsRecording => _stream is not null;

    public long Position => _ring.Position;

    public int Read(long from, Span<float> into) => _ring.Read(from, into);

    public bool Start()
    {
        if (_stream is not null) return true;
        if (!_audio.Initialised)
        {
            _log("No microphone: audio did not start.");
            return false;
        }
        // Emptied before the stream opens, while no callback can be writing to it.
        _ring.Clear();
        // The handle lets the native callback find this object and keeps it from being collected;
        // a retry after a failed open reuses it.
        if (!_self.IsAllocated) _self = GCHandle.Alloc(this);
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Rate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &wanted, &Recorded, GCHandle.ToIntPtr(_self));
        if (_stream is null)
        {
            _log($"No microphone: no recording device ({SDL_GetError()}).");
            return false;
        }
        SDL_ResumeAudioStreamDevice(_stream);
        return true;
    }

    public void Stop()
    {
        if (_stream is null) return;
        // The stream goes before the handle, so no callback can look up a freed one.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        if (_self.IsAllocated) _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Recorded(IntPtr self, SDL_AudioStream* stream, int additional, int total)
    {
        var microphone = (SdlAudioMicrophone)GCHandle.FromIntPtr(self).Target!;
        fixed (float* data = microphone._buffer)
        {
            // With 10,000 samples waiting, the passes take 4096, 4096 and 1808; then zero, or a
            // negative error, ends the loop.
            while (true)
            {
                int bytes = SDL_GetAudioStreamData(stream, (IntPtr)data, microphone._buffer.Length * sizeof(float));
                if (bytes <= 0) break;
                microphone._ring.Write(microphone._buffer.AsSpan(0, bytes / sizeof(float)));
            }
        }
    }
}
