namespace Quillo.Content.MiniGames;

/// <summary>The guitar game's own sound besides its song: the drumsticks knocked together under each number of the count-in.</summary>
public static class GuitarSounds
{
    private static readonly Lazy<AudioClip> s_sticks = new(() => Synth.Finish("guitar_sticks", RenderSticks(), 0.5f));

    public static AudioClip Sticks => s_sticks.Value;

    public static Task Warm() => Task.Run(() => _ = Sticks);

    // Two hardwood sticks: a bright knock of noise through a narrow band, and the short ring of the wood at two pitches.
    private static float[] RenderSticks()
    {
        var into = new float[Synth.Samples(0.12f)];
        var noise = new Noise(91);
        var band = new Filter(2400, 3);
        for (int i = 0; i < into.Length; i++)
        {
            float t = i * Synth.Dt;
            band.Process(noise.Next());
            float knock = band.Band * MathF.Exp(-t / 0.012f);
            float ring = 0.5f * MathF.Sin(Synth.Tau * 1760 * t) * MathF.Exp(-t / 0.025f) + 0.3f * MathF.Sin(Synth.Tau * 2630 * t) * MathF.Exp(-t / 0.015f);
            into[i] = Synth.Attack(t, 0.0005f) * (knock + ring);
        }
        return into;
    }
}
