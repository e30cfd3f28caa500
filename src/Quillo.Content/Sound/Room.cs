/*
 * Turns a stereo sample into its reverberation alone, without the dry sound. Process mixes both
 * inputs to mono, sums the combs of each side and runs that sum through the side's two all-passes
 * in series. The delay lines keep their contents between calls, so samples must arrive in order
 * and separate streams need separate rooms.
 */
namespace Quillo.Content;

/// <summary>A small, soft room: parallel damped echoes per side, then two diffusers. Lengths differ left and right for width.</summary>
public sealed class Room
{
    private readonly Comb[] _left, _right;
    private readonly AllPass[] _diffuseLeft, _diffuseRight;

    public Room(float size = 0.78f, float damping = 0.35f)
    {
        int[] combs = [1557, 1617, 1491, 1422, 1277, 1356];
        int[] passes = [556, 441];
        const int spread = 23;
        _left = [.. combs.Select(c => new Comb(Scale(c), size, damping))];
        _right = [.. combs.Select(c => new Comb(Scale(c + spread), size, damping))];
        _diffuseLeft = [.. passes.Select(p => new AllPass(Scale(p)))];
        _diffuseRight = [.. passes.Select(p => new AllPass(Scale(p + spread)))];
    }

    // The lengths were tuned in samples at 44.1 kHz.
    private static int Scale(int samples) => samples * Synth.Rate / 44100;

    public (float Left, float Right) Process(float left, float right)
    {
        float input = (left + right) * 0.015f;
        float l = 0, r = 0;
        // One index serves both arrays because both are built from the same list of lengths.
        for (int i = 0; i < _left.Length; i++)
        {
            l += _left[i].Process(input);
            r += _right[i].Process(input);
        }
        foreach (var pass in _diffuseLeft) l = pass.Process(l);
        foreach (var pass in _diffuseRight) r = pass.Process(r);
        return (l, r);
    }

    private sealed class Comb(int length, float feedback, float damping)
    {
        private readonly float[] _line = new float[length];
        private int _at;
        private float _store;

        public float Process(float x)
        {
            float y = _line[_at];
            // A one-pole low-pass on the echo: a higher damping keeps more of the old value, so
            // highs die sooner than lows on each trip round the line.
            _store = y * (1 - damping) + _store * damping;
            _line[_at] = x + _store * feedback;
            if (++_at == _line.Length) _at = 0;
            return y;
        }
    }

    private sealed class AllPass(int length)
    {
        private readonly float[] _line = new float[length];
        private int _at;

        public float Process(float x)
        {
            // Read before the write, so the slot yields what was stored one full line length ago.
            float delayed = _line[_at];
            _line[_at] = x + delayed * 0.5f;
            if (++_at == _line.Length) _at = 0;
            return delayed - x;
        }
    }
}
