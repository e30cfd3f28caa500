namespace Quillo.Game.Pet;

/// <summary>
/// A glint that comes and goes on a glossy surface: the strength of its material's shine swings as |sin| of game time, from a random
/// phase so that neighbouring glints do not pulse together.
/// </summary>
public sealed class SpecularGlitter : Component
{
    /// <summary>The glint's material; the renderer's own when unset.</summary>
    public Material? GlitterMaterial;

    /// <summary>Phase, in radians.</summary>
    public float Offset;

    /// <summary>Radians a second.</summary>
    public float Speed = 1;

    /// <summary>The strongest shine, 0 to 1.</summary>
    public float Multiplier = 0.5f;

    /// <summary>The shine now: drawn as the material's opacity, so an additive glint brightens and fades.</summary>
    public float Metallic { get; private set; }

    protected override void Start() => StartRoutine(Glitter());

    private System.Collections.IEnumerator Glitter()
    {
        Offset = Dice.Value;
        if (GlitterMaterial is null && GetComponent<MeshRenderer>() is { } renderer)
        {
            // Its own copy: the material may be shared by glints that pulse out of step.
            renderer.Material = renderer.Material with { };
            GlitterMaterial = renderer.Material;
        }
        while (true)
        {
            Metallic = Shine(Offset, Time.Now, Speed, Multiplier);
            if (GlitterMaterial is not null) GlitterMaterial.Color = GlitterMaterial.Color with { A = Metallic };
            yield return null;
        }
    }

    public static float Shine(float offset, float time, float speed, float multiplier) => multiplier * MathF.Abs(MathF.Sin(offset + time * speed));
}
