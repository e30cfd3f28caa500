namespace Quillo.Engine;

/// <summary>
/// Sums voices into 48 kHz stereo, interleaved. The game makes and changes voices on its thread; a device (or a test)
/// pulls <see cref="Mix"/> on its own. The gate is held only to copy settings in and positions out, and steady play
/// allocates nothing.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>4 ms: long enough that a start, stop or jump in volume makes no click, short enough to feel instant.</summary>
    public const int RampFrames = SampleRate * 4 / 1000;

    // Below this the sum passes untouched; above it bends smoothly towards full scale and never reaches past it.
    private const float Knee = 0.7f;

    internal readonly Lock Gate = new();
    private Voice[] _voices = new Voice[32];
    private int _count;
    private Voice[] _render = new Voice[32];

    private float _volume = 1;
    private bool _paused;
    private float _masterGain = 1, _masterTarget = 1, _masterStep;
    private int _masterRampLeft;

    /// <summary>The listener's volume over everything, linear.</summary>
    public float Volume
    {
        get { lock (Gate) return _volume; }
        set { lock (Gate) _volume = MathF.Max(0, value); }
    }

    /// <summary>Fades everything out and holds every voice where it is, until unpaused.</summary>
    public bool Paused
    {
        get { lock (Gate) return _paused; }
        set { lock (Gate) _paused = value; }
    }

    /// <summary>A stopped voice on this mixer; <see cref="Voice.Dispose"/> takes it off again.</summary>
    public Voice CreateVoice(AudioClip? clip = null)
    {
        var voice = new Voice(this, clip);
        lock (Gate)
        {
            if (_count == _voices.Length) Array.Resize(ref _voices, _count * 2);
            // A fresh array rather than a resize: the mixer may be reading the old one outside the gate.
            if (_render.Length < _voices.Length) _render = new Voice[_voices.Length];
            _voices[_count++] = voice;
        }
        return voice;
    }

    // Set at the first mix: until something pulls the sound, a disposed voice has no fade to finish and leaves at once.
    private bool _mixing;

    /// <summary>Takes a disposed voice off at once when nothing mixes (no sound device), since no mix would ever sweep it. Under the gate.</summary>
    internal void RemoveUnmixed(Voice voice)
    {
        if (_mixing) return;
        int i = Array.IndexOf(_voices, voice, 0, _count);
        if (i < 0) return;
        _voices[i] = _voices[--_count];
        _voices[_count] = null!;
    }

    /// <summary>Voices on the mixer, the ones still fading out after disposal included.</summary>
    public int VoiceCount
    {
        get { lock (Gate) return _count; }
    }

    /// <summary>Fills <paramref name="output"/> (stereo interleaved, so an even length) with the next stretch of sound.</summary>
    public void Mix(Span<float> output)
    {
        if ((output.Length & 1) != 0) throw new ArgumentException("Stereo output needs an even number of samples.", nameof(output));
        output.Clear();

        Voice[] render;
        int count;
        lock (Gate)
        {
            _mixing = true;
            for (int i = 0; i < _count; i++)
            {
                var voice = _voices[i];
                if (voice.Removed && voice.IsSilent)
                {
                    _voices[i--] = _voices[--_count];
                    _voices[_count] = null!;
                    continue;
                }
                voice.Sync();
            }
            render = _render;
            Array.Copy(_voices, render, _count);
            count = _count;
            SetMasterTarget(_paused ? 0 : _volume);
        }

        // Paused and already faded out: nothing moves.
        if (_masterGain == 0 && _masterRampLeft == 0) return;

        for (int i = 0; i < count; i++) render[i].Render(output);
        ApplyMaster(output);

        lock (Gate)
        {
            for (int i = 0; i < count; i++) render[i].Publish();
        }
        // Or a voice long gone, with its clip, stays held here until the mixer is next this busy.
        Array.Clear(render, 0, count);
    }

    private void SetMasterTarget(float target)
    {
        if (target == _masterTarget) return;
        _masterTarget = target;
        _masterRampLeft = RampFrames;
        _masterStep = (target - _masterGain) / RampFrames;
    }

    private void ApplyMaster(Span<float> output)
    {
        for (int i = 0; i < output.Length; i += 2)
        {
            if (_masterRampLeft > 0)
            {
                _masterGain += _masterStep;
                if (--_masterRampLeft == 0) _masterGain = _masterTarget;
            }
            output[i] = Limit(output[i] * _masterGain);
            output[i + 1] = Limit(output[i + 1] * _masterGain);
        }
    }

    /// <summary>The identity below the knee, then a tanh curve that meets it with the same slope and stays inside ±1.</summary>
    public static float Limit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        float bent = Knee + (1 - Knee) * MathF.Tanh((a - Knee) / (1 - Knee));
        return MathF.CopySign(MathF.Min(bent, 1), x);
    }
}
