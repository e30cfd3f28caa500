using Quillo.Content.Vector;

namespace Quillo.Content;

/// <summary>The floating signs of her sleep: soft lilac "z" shapes that rise, sway and fade; and the sparkles of a sleep refill.</summary>
public static class SleepSigns
{
    // A rounded, hand-drawn z stroke with a pale glow behind it, on a 100-unit square.
    private const string ZSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <circle cx="50" cy="50" r="44" fill="#FFFFFF" fill-opacity="0.28"/>
          <path d="M30 30 H70 L30 72 H72" fill="none" stroke="#FFFFFF" stroke-width="19" stroke-linecap="round" stroke-linejoin="round"/>
          <path d="M30 30 H70 L30 72 H72" fill="none" stroke="#8E96F0" stroke-width="11" stroke-linecap="round" stroke-linejoin="round"/>
        </svg>
        """;

    private const string StarSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <path d="M50 6 C54 36 64 46 94 50 C64 54 54 64 50 94 C46 64 36 54 6 50 C36 46 46 36 50 6 Z" fill="#FFF6C8"/>
          <circle cx="50" cy="50" r="10" fill="#FFFFFF"/>
        </svg>
        """;

    private static readonly Lazy<Texture> s_z = new(() => SvgArt.Render(ZSvg, 64, 64));
    private static readonly Lazy<Texture> s_star = new(() => SvgArt.Render(StarSvg, 64, 64));

    /// <summary>A stopped emitter of rising signs, on a node of the name given; the sleep visuals start and stop it.</summary>
    public static Node Emitter(string name, Vector3 at, float size = 1)
    {
        var node = new Node(name)
        {
            new ParticleEmitter
            {
                Emitting = false,
                Texture = s_z.Value,
                Rate = 1.4f,
                MaxParticles = 12,
                LifeMin = 2.6f,
                LifeMax = 3.4f,
                SpeedMin = 0.18f * size,
                SpeedMax = 0.26f * size,
                Spread = 18,
                Area = new Vector3(0.2f, 0.05f, 0.05f) * size,
                Gravity = new Vector3(0.03f, 0, 0),
                SizeMin = 0.12f * size,
                SizeMax = 0.2f * size,
                EndSize = 1.7f,
                SpinSpeed = 20,
                StartColor = Color.White,
                EndColor = Color.White.WithAlpha(0),
            },
        };
        node.Transform.LocalPosition = at;
        return node;
    }

    /// <summary>A burst of warm star sparkles, thrown only on demand.</summary>
    public static Node Sparkles(string name, Vector3 at)
    {
        var node = new Node(name)
        {
            new ParticleEmitter
            {
                Emitting = false,
                Texture = s_star.Value,
                MaxParticles = 40,
                LifeMin = 0.8f,
                LifeMax = 1.4f,
                SpeedMin = 0.6f,
                SpeedMax = 1.3f,
                Spread = 80,
                Area = new Vector3(0.5f, 0.2f, 0.2f),
                Gravity = new Vector3(0, -0.6f, 0),
                SizeMin = 0.06f,
                SizeMax = 0.14f,
                EndSize = 0.2f,
                SpinSpeed = 180,
                Blend = Blend.Additive,
                StartColor = Color.White,
                EndColor = Color.Hex(0xB48CF5).WithAlpha(0),
            },
        };
        node.Transform.LocalPosition = at;
        return node;
    }
}
