namespace Quillo.Content;

/// <summary>The shape of her mouth for one sound: three resonances (Hz) and how strongly each sounds.</summary>
public readonly record struct Vowel(float F1, float F2, float F3, float A1, float A2, float A3)
{
    /// <summary>
    /// By letter: a "ah", x "a" as in yay, e "eh", i "ee", o "oh", u "oo", w "aw", v "uh", @ the neutral one,
    /// m and n hums with the mouth closed, l the tongue up. Set for a small, young voice.
    /// </summary>
    public static bool TryOf(char letter, out Vowel vowel)
    {
        vowel = letter switch
        {
            'a' => new Vowel(1050, 1650, 3300, 1, 0.6f, 0.3f),
            'x' => new Vowel(950, 2300, 3400, 1, 0.65f, 0.35f),
            'e' => new Vowel(720, 2400, 3400, 1, 0.6f, 0.35f),
            'i' => new Vowel(380, 3100, 3900, 1, 0.45f, 0.35f),
            'o' => new Vowel(620, 1100, 3100, 1, 0.55f, 0.2f),
            'u' => new Vowel(420, 1000, 2900, 1, 0.35f, 0.12f),
            'w' => new Vowel(820, 1250, 3100, 1, 0.55f, 0.2f),
            'v' => new Vowel(820, 1500, 3200, 1, 0.55f, 0.25f),
            '@' => new Vowel(680, 1750, 3200, 1, 0.5f, 0.25f),
            'm' => new Vowel(300, 1250, 2700, 0.55f, 0.05f, 0.03f),
            'n' => new Vowel(320, 1700, 2800, 0.55f, 0.07f, 0.04f),
            'l' => new Vowel(400, 1500, 2900, 0.8f, 0.3f, 0.15f),
            _ => default,
        };
        return vowel.F1 > 0;
    }

    public static Vowel Lerp(Vowel a, Vowel b, float x) => new(
        a.F1 + (b.F1 - a.F1) * x, a.F2 + (b.F2 - a.F2) * x, a.F3 + (b.F3 - a.F3) * x,
        a.A1 + (b.A1 - a.A1) * x, a.A2 + (b.A2 - a.A2) * x, a.A3 + (b.A3 - a.A3) * x);
}
