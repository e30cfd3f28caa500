namespace Quillo.Engine;

/// <summary>
/// One clip playing on a <see cref="Mixer"/>. The game changes it on its own thread; the mixer picks the changes up at
/// the start of its next buffer, and every change of gain or position passes through a short ramp, so nothing clicks.
/// </summary>
public sealed class Voice : IDisposable
{
    /// <summary>Frames of output kept for <see cref="ReadOutput"/>; a power of two.</summary>
    public const int OutputHistory = 1024;

    private readonly Mixer _mixer;

    // Written by the game under the mixer's gate.
    private AudioClip? _clip;
    private float _volume = 1, _pitch = 1, _pan;
    private bool _loop;
    private VoiceState _state;
    private int _jumpSerial, _playSerial;
    private double _jumpFrame;
    internal bool Removed;

    // Written by the mixer under the gate after each buffer.
    private double _frame;
    private int _endedSerial;

    // The mixer's own; touched only on its thread.
    private AudioClip? _rClip, _rWantClip;
    private double _rPos, _rRate, _rJump = double.NaN;
    private float _rPitch = 1;
    private bool _rLoop, _rEnded;
    private int _rJumpSerial, _rPlaySerial;
    private float _desiredL, _desiredR, _targetL, _targetR, _gainL, _gainR, _stepL, _stepR;
    private int _rampLeft;

    private readonly float[] _output = new float[OutputHistory];
    private int _outputWrite, _outputVersion, _silentRun;

    internal Voice(Mixer mixer, AudioClip? clip)
    {
        _mixer = mixer;
        _clip = clip;
    }

    public AudioClip? Clip
    {
        get { lock (_mixer.Gate) return _clip; }
        set
        {
            lock (_mixer.Gate)
            {
                if (ReferenceEquals(_clip, value)) return;
                _clip = value;
                JumpLocked(0);
            }
        }
    }

    /// <summary>Linear gain, 0 and up.</summary>
    public float Volume
    {
        get { lock (_mixer.Gate) return _volume; }
        set { lock (_mixer.Gate) _volume = MathF.Max(0, value); }
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast, 0.5 an octave down. 0 to 16.</summary>
    public float Pitch
    {
        get { lock (_mixer.Gate) return _pitch; }
        set { lock (_mixer.Gate) _pitch = Math.Clamp(value, 0, 16); }
    }

    /// <summary>-1 left, 0 centre, 1 right; the far side fades out, the near side keeps full gain.</summary>
    public float Pan
    {
        get { lock (_mixer.Gate) return _pan; }
        set { lock (_mixer.Gate) _pan = Math.Clamp(value, -1, 1); }
    }

    public bool Loop
    {
        get { lock (_mixer.Gate) return _loop; }
        set { lock (_mixer.Gate) _loop = value; }
    }

    /// <summary>Playing and not paused; false once a clip that does not loop has played to its end.</summary>
    public bool IsPlaying
    {
        get { lock (_mixer.Gate) return _state == VoiceState.Playing && _endedSerial != _playSerial && _clip is not null; }
    }

    public bool IsPaused
    {
        get { lock (_mixer.Gate) return _state == VoiceState.Paused; }
    }

    /// <summary>Seconds into the clip. Set it to jump there, whether playing or not.</summary>
    public double Time
    {
        get
        {
            lock (_mixer.Gate) return _clip is null ? 0 : _frame / _clip.SampleRate;
        }
        set
        {
            lock (_mixer.Gate)
            {
                if (_clip is null) return;
                JumpLocked(Math.Clamp(value * _clip.SampleRate, 0, _clip.Frames));
            }
        }
    }

    /// <summary>Plays from <paramref name="fromSeconds"/>, starting over if it was already playing.</summary>
    public void Play(double fromSeconds = 0)
    {
        lock (_mixer.Gate)
        {
            _state = VoiceState.Playing;
            _playSerial++;
            JumpLocked(_clip is null ? 0 : Math.Clamp(fromSeconds * _clip.SampleRate, 0, _clip.Frames));
        }
    }

    /// <summary>Fades out and rewinds to the start.</summary>
    public void Stop()
    {
        lock (_mixer.Gate)
        {
            _state = VoiceState.Stopped;
            JumpLocked(0);
        }
    }

    /// <summary>Fades out and keeps its place.</summary>
    public void Pause()
    {
        lock (_mixer.Gate)
        {
            if (_state == VoiceState.Playing) _state = VoiceState.Paused;
        }
    }

    /// <summary>Goes on from <see cref="Time"/>: after a pause, a stop, or the end of the clip.</summary>
    public void Resume()
    {
        lock (_mixer.Gate)
        {
            if (_state == VoiceState.Playing && _endedSerial != _playSerial) return;
            _state = VoiceState.Playing;
            if (_endedSerial == _playSerial) _playSerial++;
        }
    }

    /// <summary>
    /// Copies the newest output of this voice (after volume and pan, before the master volume; left and right averaged)
    /// into <paramref name="into"/>, oldest first. At most <see cref="OutputHistory"/> samples, at the mixer's rate.
    /// </summary>
    public int ReadOutput(Span<float> into)
    {
        int count = Math.Min(into.Length, OutputHistory);
        var destination = into[..count];
        // The mixer writes without the gate; an odd or changed version means a buffer was being written meanwhile.
        var spinner = new SpinWait();
        while (true)
        {
            int version = Volatile.Read(ref _outputVersion);
            if ((version & 1) == 0)
            {
                int end = Volatile.Read(ref _outputWrite);
                for (int i = 0; i < count; i++) destination[i] = _output[(end - count + i) & (OutputHistory - 1)];
                Interlocked.MemoryBarrier();
                if (Volatile.Read(ref _outputVersion) == version) return count;
            }
            spinner.SpinOnce();
        }
    }

    /// <summary>Fades out and leaves the mixer.</summary>
    public void Dispose()
    {
        lock (_mixer.Gate)
        {
            _state = VoiceState.Stopped;
            Removed = true;
            _mixer.RemoveUnmixed(this);
        }
    }

    private void JumpLocked(double frame)
    {
        _jumpSerial++;
        _jumpFrame = frame;
        _frame = frame;
    }

    // ---- The mixer's side. ----

    /// <summary>Takes the game's settings for the next buffer; under the gate.</summary>
    internal void Sync()
    {
        if (!ReferenceEquals(_clip, _rWantClip))
        {
            _rWantClip = _clip;
            _rJump = 0;
        }
        if (_jumpSerial != _rJumpSerial)
        {
            _rJumpSerial = _jumpSerial;
            _rJump = _jumpFrame;
        }
        if (_playSerial != _rPlaySerial)
        {
            _rPlaySerial = _playSerial;
            _rEnded = false;
        }
        _rPitch = _pitch;
        _rLoop = _loop;
        _rRate = _rClip is null ? 0 : (double)_rPitch * _rClip.SampleRate / Mixer.SampleRate;

        bool audible = _state == VoiceState.Playing && !_rEnded && _rWantClip is not null;
        float volume = audible ? _volume : 0;
        _desiredL = volume * MathF.Min(1, 1 - _pan);
        _desiredR = volume * MathF.Min(1, 1 + _pan);
        Retarget();
    }

    /// <summary>Tells the game where the voice is; under the gate.</summary>
    internal void Publish()
    {
        if (_jumpSerial == _rJumpSerial) _frame = double.IsNaN(_rJump) ? _rPos : _rJump;
        if (_rEnded) _endedSerial = _rPlaySerial;
    }

    /// <summary>Faded out and told to stay silent: safe to drop from the mixer.</summary>
    internal bool IsSilent => _gainL == 0 && _gainR == 0 && _rampLeft == 0 && _desiredL == 0 && _desiredR == 0;

    private void Retarget()
    {
        bool jumping = !double.IsNaN(_rJump);
        float l = jumping ? 0 : _desiredL, r = jumping ? 0 : _desiredR;
        if (l == _targetL && r == _targetR && (_rampLeft > 0 || (_gainL == l && _gainR == r))) return;
        _targetL = l;
        _targetR = r;
        if (_gainL == l && _gainR == r)
        {
            _rampLeft = 0;
            return;
        }
        _rampLeft = Mixer.RampFrames;
        _stepL = (l - _gainL) / Mixer.RampFrames;
        _stepR = (r - _gainR) / Mixer.RampFrames;
    }

    private void ApplyJump()
    {
        _rClip = _rWantClip;
        _rPos = _rClip is null ? 0 : Math.Min(_rJump, _rClip.Frames);
        _rJump = double.NaN;
        _rRate = _rClip is null ? 0 : (double)_rPitch * _rClip.SampleRate / Mixer.SampleRate;
        Retarget();
    }

    /// <summary>Adds this voice into <paramref name="mix"/> (stereo, interleaved) and records what it added.</summary>
    internal void Render(Span<float> mix)
    {
        int frames = mix.Length / 2;
        Volatile.Write(ref _outputVersion, _outputVersion + 1);
        int done = 0;
        if (_gainL == 0 && _gainR == 0 && _rampLeft == 0 && !double.IsNaN(_rJump)) ApplyJump();
        if (_rClip is not null && (_rampLeft > 0 || _gainL != 0 || _gainR != 0))
            done = RenderClip(mix, frames);
        RecordSilence(frames - done);
        Volatile.Write(ref _outputVersion, _outputVersion + 1);
    }

    private int RenderClip(Span<float> mix, int frames)
    {
        int i = 0;
        while (i < frames)
        {
            if (_rampLeft == 0 && _gainL == 0 && _gainR == 0)
            {
                // Faded out: make a waiting jump (or clip change) now, then fade back in if still wanted.
                if (!double.IsNaN(_rJump)) ApplyJump();
                if (_rampLeft == 0 || _rClip is null) break;
            }
            var clip = _rClip!;
            int length = clip.Frames;
            if (_rPos >= length)
            {
                if (!_rLoop || length == 0)
                {
                    _rEnded = true;
                    _rPos = 0;
                    _gainL = _gainR = _targetL = _targetR = _desiredL = _desiredR = 0;
                    _rampLeft = 0;
                    break;
                }
                _rPos %= length;
            }

            // A run of frames whose two interpolation points both lie inside the clip, with one gain step or none.
            int run = frames - i;
            if (_rampLeft > 0) run = Math.Min(run, _rampLeft);
            double room = length - 1 - _rPos;
            int inside = room <= 0 ? 0 : _rRate <= 0 ? run : (int)Math.Min(run, room / _rRate);
            if (inside > 0)
            {
                if (_rampLeft > 0) RampRun(clip, mix, i, inside);
                else if (clip.Pcm is { } pcm) Run16(pcm, clip.Channels, mix, i, inside);
                else if (clip.Channels == 1) MonoRun(clip.Data!, mix, i, inside);
                else StereoRun(clip.Data!, mix, i, inside);
                i += inside;
            }
            else
            {
                EdgeFrame(clip, mix, i);
                i++;
            }
        }
        if (i > 0) _silentRun = 0;
        return i;
    }

    private void MonoRun(float[] data, Span<float> mix, int at, int count)
    {
        double pos = _rPos, rate = _rRate;
        float gl = _gainL, gr = _gainR;
        float[] output = _output;
        int write = _outputWrite;
        for (int k = 0; k < count; k++)
        {
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            float s0 = data[i0];
            float s = s0 + (data[i0 + 1] - s0) * t;
            float l = s * gl, r = s * gr;
            int o = 2 * (at + k);
            mix[o] += l;
            mix[o + 1] += r;
            output[write++ & (OutputHistory - 1)] = 0.5f * (l + r);
            pos += rate;
        }
        _rPos = pos;
        _outputWrite = write;
    }

    private void StereoRun(float[] data, Span<float> mix, int at, int count)
    {
        double pos = _rPos, rate = _rRate;
        float gl = _gainL, gr = _gainR;
        float[] output = _output;
        int write = _outputWrite;
        for (int k = 0; k < count; k++)
        {
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            int d = 2 * i0;
            float l0 = data[d], r0 = data[d + 1];
            float l = (l0 + (data[d + 2] - l0) * t) * gl;
            float r = (r0 + (data[d + 3] - r0) * t) * gr;
            int o = 2 * (at + k);
            mix[o] += l;
            mix[o + 1] += r;
            output[write++ & (OutputHistory - 1)] = 0.5f * (l + r);
            pos += rate;
        }
        _rPos = pos;
        _outputWrite = write;
    }

    private void Run16(short[] data, int channels, Span<float> mix, int at, int count)
    {
        double pos = _rPos, rate = _rRate;
        float gl = _gainL * AudioClip.PcmScale, gr = _gainR * AudioClip.PcmScale;
        float[] output = _output;
        int write = _outputWrite;
        for (int k = 0; k < count; k++)
        {
            int i0 = (int)pos;
            float t = (float)(pos - i0);
            float l, r;
            if (channels == 2)
            {
                int d = 2 * i0;
                float l0 = data[d], r0 = data[d + 1];
                l = (l0 + (data[d + 2] - l0) * t) * gl;
                r = (r0 + (data[d + 3] - r0) * t) * gr;
            }
            else
            {
                float s0 = data[i0];
                float s = s0 + (data[i0 + 1] - s0) * t;
                l = s * gl;
                r = s * gr;
            }
            int o = 2 * (at + k);
            mix[o] += l;
            mix[o + 1] += r;
            output[write++ & (OutputHistory - 1)] = 0.5f * (l + r);
            pos += rate;
        }
        _rPos = pos;
        _outputWrite = write;
    }

    /// <summary>Frames during a gain ramp; the ramp ends exactly on its target.</summary>
    private void RampRun(AudioClip clip, Span<float> mix, int at, int count)
    {
        for (int k = 0; k < count; k++)
        {
            _gainL += _stepL;
            _gainR += _stepR;
            if (--_rampLeft == 0)
            {
                _gainL = _targetL;
                _gainR = _targetR;
            }
            AddFrame(clip, mix, at + k, (int)_rPos + 1);
        }
    }

    /// <summary>The last frame of a clip, whose second interpolation point is the loop's start, or silence.</summary>
    private void EdgeFrame(AudioClip clip, Span<float> mix, int at)
    {
        if (_rampLeft > 0)
        {
            _gainL += _stepL;
            _gainR += _stepR;
            if (--_rampLeft == 0)
            {
                _gainL = _targetL;
                _gainR = _targetR;
            }
        }
        int next = (int)_rPos + 1;
        AddFrame(clip, mix, at, next < clip.Frames ? next : _rLoop ? 0 : -1);
    }

    /// <param name="next">The frame to interpolate towards; -1 for silence past the end.</param>
    private void AddFrame(AudioClip clip, Span<float> mix, int at, int next)
    {
        int i0 = (int)_rPos;
        float t = (float)(_rPos - i0);
        float l, r;
        if (clip.Channels == 2)
        {
            float l0 = At(clip, 2 * i0), r0 = At(clip, 2 * i0 + 1);
            float l1 = next < 0 ? 0 : At(clip, 2 * next), r1 = next < 0 ? 0 : At(clip, 2 * next + 1);
            l = (l0 + (l1 - l0) * t) * _gainL;
            r = (r0 + (r1 - r0) * t) * _gainR;
        }
        else
        {
            float s0 = At(clip, i0), s1 = next < 0 ? 0 : At(clip, next);
            float s = s0 + (s1 - s0) * t;
            l = s * _gainL;
            r = s * _gainR;
        }
        mix[2 * at] += l;
        mix[2 * at + 1] += r;
        _output[_outputWrite++ & (OutputHistory - 1)] = 0.5f * (l + r);
        _rPos += _rRate;
    }

    private static float At(AudioClip clip, int index) => clip.Data is { } data ? data[index] : clip.Pcm![index] * AudioClip.PcmScale;

    private void RecordSilence(int frames)
    {
        if (frames <= 0 || _silentRun >= OutputHistory) return;
        int n = Math.Min(frames, OutputHistory);
        for (int k = 0; k < n; k++) _output[(_outputWrite + k) & (OutputHistory - 1)] = 0;
        _outputWrite += n;
        _silentRun += n;
    }

    private enum VoiceState
    {
        Stopped,
        Playing,
        Paused,
    }
}
