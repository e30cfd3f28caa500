namespace Quillo.Game.MiniGames.Piano;

/// <summary>
/// The 88 keys, A0 to C8. Key k = 0..51 are the white keys from the left; k = 52 + j the black keys from the left. Tables and the
/// layout rules both pianos share.
/// </summary>
public static class PianoKeys
{
    public const int Count = 88, Whites = 52, Blacks = 36;

    /// <summary>Where each white key sits in its octave, counted from A.</summary>
    private static readonly char[] WhiteNames = ['A', 'B', 'C', 'D', 'E', 'F', 'G'];

    /// <summary>Semitones from A2 of each key (MIDI note − 45), and a 64 at the end that no key reads.</summary>
    public static int[] Pitches()
    {
        var pitches = new int[Count + 1];
        int white = 0, black = Whites;
        // MIDI 21 (A0) to 108 (C8): every note in order, filed under its white or black index.
        for (int midi = 21; midi <= 108; midi++)
        {
            bool isBlack = (midi % 12) is 1 or 3 or 6 or 8 or 10;
            pitches[isBlack ? black++ : white++] = midi - 45;
        }
        pitches[Count] = 64;
        return pitches;
    }

    /// <summary>For black key j, the white key just below it: it begins at that white key's middle.</summary>
    public static int[] BlackBases()
    {
        var bases = new int[Blacks];
        int j = 0;
        for (int i = 0; i < Whites - 1; i++)
            if (HasBlackAbove(i)) bases[j++] = i;
        return bases;
    }

    /// <summary>
    /// For white key i, the left edge (in white-key widths) of the part of its upper half that no black key covers: the left half when
    /// its only black neighbour is on the right, the right half when it is on the left, the whole key for C8, and −10 (far off the left
    /// of the screen) when black keys lie on both sides.
    /// </summary>
    public static float[] FreeTops()
    {
        var free = new float[Whites];
        for (int i = 0; i < Whites; i++)
        {
            bool left = i > 0 && HasBlackAbove(i - 1), right = i < Whites - 1 && HasBlackAbove(i);
            free[i] = left && right ? -10 : left ? i + 0.5f : i;
        }
        return free;
    }

    /// <summary>The letter of white key i: A, B, C... from A0.</summary>
    public static char WhiteName(int i) => WhiteNames[i % 7];

    /// <summary>The octave number of white key i, as written on the keys: C4 is middle C.</summary>
    public static int WhiteOctave(int i) => (i + 5) / 7;

    // A black key lies between white i and i + 1 unless i is a B or an E.
    private static bool HasBlackAbove(int white) => WhiteName(white) is not ('B' or 'E');

    /// <summary>The left and top edges belong to a rectangle, the right and bottom do not.</summary>
    public static bool Holds(Rect rect, Vector2 point) => rect.Contains(point);
}
