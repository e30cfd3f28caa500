/*
 * Turns a Cut, a record of measures, colours and choices, into one mesh weighted to the bones of
 * GirlRig. Get looks the number up in s_meshes, whose Lazy entry runs Build on first use and hands
 * back the same Mesh afterwards. Build passes one MeshBuilder through Bodice, Skirt or Trousers,
 * Sleeves, CollarOf, Trims and Legs. Each of them notes VertexCount, adds its shapes, then weighs
 * them from that index, so the weights belong to the part just added. They also share the
 * builder's Transform, which whoever changes it must set back to identity before the next part.
 */
using Quillo.Content.Shapes;
using static Quillo.Content.Girl.GirlRig;

namespace Quillo.Content.Girl;

/// <summary>
/// Her outfits after the first, each a cut of its own from the same few parts (bodice, sleeves, collar, skirt or trousers, legwear,
/// shoes, trims), skinned to <see cref="GirlRig"/> as the first dress is, so every clip fits them. Lengths are heights above the floor.
/// </summary>
public static class Outfits
{
    /// <summary>
    /// Wide flares toward the hand and has no trim band; None still draws something, a strap over
    /// each shoulder.
    /// </summary>
    public enum Sleeve { Puff, Short, Long, Wide, None }
    /// <summary>
    /// Crossed does more than pick lapels: Trims also reads it to put the bow at her back.
    /// </summary>
    public enum Collar { None, Peter, Sailor, Hood, Crossed, Pointed, Ruff }
    /// <summary>
    /// Trousers adds no geometry in Legs, because the method Trousers has already covered the leg.
    /// It is set apart from Hem, so a cut with Hem 0 has to name it as well, as outfits 3 and 5 do.
    /// </summary>
    public enum Legwear { KneeSocks, AnkleSocks, Tights, RainBoots, Trousers }

    /// <summary>
    /// One outfit. A <paramref name="Hem"/> of 0 means trousers (or shorts when <paramref name="Shorts"/>) in <paramref name="Lower"/>.
    /// </summary>
    public sealed record Cut(
        Paint Top, Paint Lower, Color Trim, Sleeve Sleeves, Collar Collar, float Hem, float Flare, int Pleats,
        int Frills, Legwear Legs, Color LegColor, Color Shoes,
        Paint? SleevePaint = null, Color? Belt = null, Color? Bow = null, int Buttons = 0, bool Bib = false, bool Pocket = false,
        bool Shorts = false, Color? Tie = null);

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay above Cuts, which
    /// reads it while it is being filled.
    /// </summary>
    private static readonly Color White = Color.Hex(0xFFFDFB);

    /// <summary>
    /// Horizontal bands, each 1 / across high, counted from the floor: even bands take a, odd ones
    /// b. Outfit 4 uses 18, so at its hem 0.41 * 18 = 7.38 falls in band 7, which is odd and gives
    /// b, the navy, up to 8 / 18 = 0.444.
    /// </summary>
    private static Paint Stripes(Color a, Color b, float across = 30) => Paint.Of((p, _) => ((int)MathF.Floor(p.Y * across) & 1) == 0 ? a : b);

    /// <summary>Outfits 2 to 15 by number.</summary>
    public static readonly IReadOnlyDictionary<int, Cut> Cuts = new Dictionary<int, Cut>
    {
        // School blazer: navy jacket over a white shirt collar, red tie, grey pleated skirt.
        [2] = new(Color.Hex(0x3D4E8C), Color.Hex(0x8C8FA6), White, Sleeve.Long, Collar.Pointed, 0.43f, 0.21f, 16, 0, Legwear.KneeSocks, Color.Hex(0x3D4E8C), Color.Hex(0x5A3A2E), Buttons: 2, Tie: Color.Hex(0xE0455E)),
        // Cosy hoodie: mint hoodie with the hood down and a pocket, lilac leggings.
        [3] = new(Color.Hex(0x8FDCC2), Color.Hex(0xB9A3F0), Color.Hex(0xFFFFFF), Sleeve.Long, Collar.Hood, 0, 0, 0, 0, Legwear.Trousers, Color.Hex(0xB9A3F0), Color.Hex(0xFFFFFF), Pocket: true),
        // Sailor dress: white with a navy sailor collar, red bow and a navy stripe at the hem.
        [4] = new(White, Stripes(White, Color.Hex(0x2F4A8A), 18), Color.Hex(0x2F4A8A), Sleeve.Short, Collar.Sailor, 0.41f, 0.23f, 10, 0, Legwear.KneeSocks, White, Color.Hex(0x2F4A8A), Bow: Color.Hex(0xE8455B)),
        // Denim overalls with a bib and pocket over a yellow tee, rolled to the ankle.
        [5] = new(Color.Hex(0xFFD65C), Color.Hex(0x5B8ED6), Color.Hex(0xF3B441), Sleeve.Short, Collar.None, 0, 0, 0, 0, Legwear.Trousers, Color.Hex(0x5B8ED6), Color.Hex(0xE85C5C), Bib: true, Pocket: true, Buttons: 2),
        // Strawberry pinafore: red pinafore over a white blouse, two frills at the hem.
        [6] = new(Color.Hex(0xF2526E), Color.Hex(0xF2526E), White, Sleeve.Puff, Collar.Peter, 0.42f, 0.26f, 14, 2, Legwear.AnkleSocks, White, Color.Hex(0xC7314B), SleevePaint: White),
        // Tennis whites: polo with green trim, short pleated skirt.
        [7] = new(White, White, Color.Hex(0x3FBF7F), Sleeve.Short, Collar.Pointed, 0.45f, 0.22f, 20, 0, Legwear.AnkleSocks, White, White, Belt: Color.Hex(0x3FBF7F)),
        // Ballet tutu: pink leotard with a wide flat tutu of three layers, pink tights.
        [8] = new(Color.Hex(0xFFA6C9), Color.Hex(0xFFC7DD), Color.Hex(0xFFE3EE), Sleeve.None, Collar.None, 0.5f, 0.3f, 28, 3, Legwear.Tights, Color.Hex(0xFFD9E6), Color.Hex(0xFF8DB8), Belt: Color.Hex(0xFF7AA8)),
        // Raincloud coat: yellow raincoat with a hood, toggles and rain boots.
        [9] = new(Color.Hex(0xFFD23F), Color.Hex(0xFFD23F), Color.Hex(0x3E7CB1), Sleeve.Long, Collar.Hood, 0.37f, 0.2f, 0, 0, Legwear.RainBoots, Color.Hex(0x4FA3E0), Color.Hex(0x4FA3E0), Buttons: 3),
        // Picnic gingham: a rosy dress, white collar, a bow at the waist.
        [10] = new(Color.Hex(0xF7A1AE), Color.Hex(0xF07F90), White, Sleeve.Puff, Collar.Peter, 0.35f, 0.25f, 12, 1, Legwear.KneeSocks, White, Color.Hex(0x8A5A3C), Belt: White, Bow: White),
        // Starlight gown: long lilac gown to mid-calf with gold trims, a ruff collar and long sleeves.
        [11] = new(Color.Hex(0x9C8CF0), Color.Hex(0x9C8CF0), Color.Hex(0xFFE17A), Sleeve.Long, Collar.Ruff, 0.2f, 0.3f, 8, 1, Legwear.Tights, Color.Hex(0xE9E2FF), Color.Hex(0xFFE17A), Belt: Color.Hex(0xFFE17A)),
        // Kimono robe: crossed collar, wide sleeves, an obi sash with a bow behind, to mid-calf.
        [12] = new(Color.Hex(0x7FC8E8), Color.Hex(0x7FC8E8), White, Sleeve.Wide, Collar.Crossed, 0.22f, 0.17f, 0, 0, Legwear.AnkleSocks, White, Color.Hex(0xC7314B), Belt: Color.Hex(0xF27CA0), Bow: Color.Hex(0xF27CA0)),
        // Midnight velvet: deep plum, long sleeves, white lace collar and cuffs.
        [13] = new(Color.Hex(0x4B2E6B), Color.Hex(0x4B2E6B), White, Sleeve.Long, Collar.Peter, 0.36f, 0.24f, 10, 1, Legwear.Tights, Color.Hex(0x2E2440), Color.Hex(0x2E2440), Buttons: 3),
        // Rose princess gown: tiered pink gown with puff sleeves and three frills.
        [14] = new(Color.Hex(0xFF9CC2), Color.Hex(0xFFB3D0), White, Sleeve.Puff, Collar.Ruff, 0.22f, 0.33f, 16, 3, Legwear.Tights, White, Color.Hex(0xFF6FA6), Belt: Color.Hex(0xFFD166), Bow: Color.Hex(0xFFD166)),
        // Galaxy idol suit: teal jacket, a purple frilled skirt and boots.
        [15] = new(Color.Hex(0x2FB8B0), Color.Hex(0x9B6BE8), Color.Hex(0xFFF2A8), Sleeve.Short, Collar.Pointed, 0.44f, 0.25f, 18, 2, Legwear.RainBoots, Color.Hex(0x9B6BE8), Color.Hex(0xFFFFFF), Bow: Color.Hex(0xFF7AA8), Buttons: 2),
    };

    /// <summary>
    /// ToDictionary runs at once and so needs Cuts to be set already, but no mesh is built until
    /// its Value is read. Lazy in its default mode lets one thread build while others wait, so two
    /// callers asking for the same number share one Mesh; a change made to it would show wherever
    /// that outfit is worn.
    /// </summary>
    private static readonly Dictionary<int, Lazy<Mesh>> s_meshes = Cuts.ToDictionary(c => c.Key, c => new Lazy<Mesh>(() => Build(c.Value)));

    /// <summary>Null for a number with no outfit.</summary>
    public static Mesh? Get(int number) => s_meshes.TryGetValue(number, out var mesh) ? mesh.Value : null;

    /// <summary>
    /// Starts a new builder and returns a new mesh on each call; the caching is in Get. A Hem above
    /// 0 picks the skirt, 0 the trousers. Legs runs in both cases and decides for itself whether to
    /// draw.
    /// </summary>
    public static Mesh Build(Cut cut)
    {
        var b = new MeshBuilder();
        Bodice(b, cut);
        if (cut.Hem > 0) Skirt(b, cut);
        else Trousers(b, cut);
        Sleeves(b, cut);
        CollarOf(b, cut);
        Trims(b, cut);
        Legs(b, cut);
        return b.ToMesh();
    }

    private static void Bodice(MeshBuilder b, Cut cut)
    {
        int first = b.VertexCount;
        // Squashes the round profile into an oval, wider than deep: the widest ring, 0.109,
        // becomes 0.122 to the side and 0.098 to the front. Buttons are placed at that same depth
        // of 0.098, so a change here means moving them and the other pieces on the chest.
        b.Transform = Matrix4x4.CreateScale(1.12f, 1, 0.9f);
        // The pairs are radius and height. The profile starts at 0.63, below the skirt's top at
        // 0.675 and the trousers' at 0.68, so the pieces overlap and leave no gap at the waist.
        b.Lathe([(0.09f, 0.63f), (0.097f, 0.7f), (0.109f, 0.775f), (0.104f, 0.835f), (0.078f, 0.875f), (0.046f, 0.9f)], cut.Top, 24);
        b.Lathe([(0.049f, 0.885f), (0.056f, 0.895f), (0.05f, 0.91f)], cut.Trim, 20);
        // Later shapes are added without setting a Transform of their own, so a scale left here
        // would stretch the sleeves and collar too.
        b.Transform = Matrix4x4.Identity;
        b.Weigh(Trunk, first);
    }

    // The skirt follows the thighs more toward its hem, each side its own leg, the front more than the back; a long one follows more.
    private static BoneWeights SkirtWeight(Vector3 p, float hem)
    {
        // From here up the skirt takes the same weights as the bodice it overlaps, so the two bend
        // together at the waist.
        if (p.Y > 0.66f) return Trunk(p);
        // The edges are given high to low, so this rises from 0 at 0.66 to 1 at 0.4 and below.
        float down = Maths.SmoothStep(0.66f, 0.4f, p.Y);
        // Needs both a low point and a low hem. With a hem of 0.4 or more it is 0 throughout; with
        // a hem of 0.2 it reaches 1 at the hem.
        float longer = Maths.SmoothStep(0.4f, 0.2f, p.Y) * Maths.SmoothStep(0.4f, 0.2f, hem);
        // 1 on the left, which is negative X, and 0 on the right, blending over the middle 0.1. At
        // X = 0 both legs pull equally, so the cloth between them does not tear.
        float left = Maths.SmoothStep(0.05f, -0.05f, p.X);
        // A hem at 0.43 gives down = 0.96, so the front follows by about 0.58 and the back by
        // 0.34. A hem at 0.2 would give 0.6 + 0.3 = 0.9 in front, which the cap brings to 0.85, so
        // Hips keeps at least 0.15.
        float follow = Math.Min(0.85f, down * (0.35f + 0.25f * Maths.SmoothStep(-0.15f, 0.15f, p.Z)) + 0.3f * longer);
        // The three shares add up to 1 whatever follow and left are.
        return Mix((Hips, 1 - follow), (UpperLegL, follow * left), (UpperLegR, follow * (1 - left)));
    }

    /// <summary>
    /// Needs a Hem above 0 and below 0.675, the waist height, since the frills divide by the
    /// distance between the two.
    /// </summary>
    private static void Skirt(MeshBuilder b, Cut cut)
    {
        int first = b.VertexCount;
        b.Transform = Matrix4x4.CreateScale(1.06f, 1, 0.97f);
        var profile = new List<LathePoint>();
        const int rows = 6;
        // Runs to rows inclusive, giving seven rings: the first at the hem with the full Flare,
        // the last at the waist with radius 0.098.
        for (int k = 0; k <= rows; k++)
        {
            float t = (float)k / rows;
            float y = Maths.Lerp(cut.Hem, 0.675f, t);
            // The exponent shapes the fall. Halfway up, 1.4 has gone 0.38 of the way to the waist
            // radius, so a long skirt stays full; 0.9 has gone 0.54, so a short one narrows
            // sooner. Outfit 11 measures about 0.22 there, outfit 2 about 0.15.
            float r = Maths.Lerp(cut.Flare, 0.098f, MathF.Pow(t, cut.Hem < 0.3f ? 1.4f : 0.9f));
            profile.Add((r, y));
        }
        b.Lathe(profile, cut.Lower, 36, pleats: cut.Pleats, pleatDepth: cut.Pleats > 0 ? 0.04f : 0);
        // Frills: ruffled rings at and above the hem, each a little narrower.
        for (int f = 0; f < cut.Frills; f++)
        {
            // The spacing works out as 0.2 * (0.6 - Hem), so frills sit closer on a short skirt.
            // Outfit 14, hem 0.22, has them at 0.22, 0.296 and 0.372; the tutu, hem 0.5, at 0.5,
            // 0.52 and 0.54.
            float y = cut.Hem + f * 0.06f * (0.5f - cut.Hem + 0.1f) / 0.3f;
            float t = (y - cut.Hem) / (0.675f - cut.Hem);
            // The same curve as the profile above, plus 0.012 to lie just outside the cloth. The
            // two must change together, or the frills sink into the skirt or float off it.
            float r = Maths.Lerp(cut.Flare, 0.098f, MathF.Pow(t, cut.Hem < 0.3f ? 1.4f : 0.9f)) + 0.012f;
            b.Lathe([(r - 0.002f, y - 0.028f), (r + 0.012f, y - 0.022f), (r + 0.014f, y - 0.004f), (r - 0.004f, y + 0.02f)], f == 0 ? cut.Trim : Color.Lerp(cut.Trim, Color.White, 0.3f), 48, pleats: 26, pleatDepth: 0.04f);
        }
        b.Transform = Matrix4x4.Identity;
        float hem = cut.Hem;
        b.Weigh(p => SkirtWeight(p, hem), first);
    }

    /// <summary>
    /// Makes a seat piece around the hips first, then a tube for each leg. The seat is weighed
    /// before the legs are added, so that each leg can have its own rule.
    /// </summary>
    private static void Trousers(MeshBuilder b, Cut cut)
    {
        int first = b.VertexCount;
        b.Transform = Matrix4x4.CreateScale(1.06f, 1, 0.95f);
        b.Lathe([(0.118f, 0.5f), (0.118f, 0.56f), (0.108f, 0.63f), (0.098f, 0.68f)], cut.Lower, 28);
        b.Transform = Matrix4x4.Identity;
        // A thigh's share grows from 0 at height 0.56 to 0.6 at 0.5, beside a constant 1 for Hips.
        // At X = 0 neither thigh has a share, so the middle seam stays with the hips.
        b.Weigh(p => Mix((Hips, 1), (UpperLegL, p.X < 0 ? Maths.SmoothStep(0.56f, 0.5f, p.Y) * 0.6f : 0), (UpperLegR, p.X > 0 ? Maths.SmoothStep(0.56f, 0.5f, p.Y) * 0.6f : 0)), first);
        foreach (var (upper, lower, foot, side) in LegSides)
        {
            // Taken anew for each leg, so that weighing the right one leaves the left one with its
            // own bones.
            int leg = b.VertexCount;
            var knee = At(lower);
            var end = cut.Shorts ? knee + new Vector3(0, 0.08f, 0) : At(foot) + new Vector3(0, 0.05f, 0);
            b.Tube([At(upper) + new Vector3(side * 0.004f, 0.02f, 0), knee, end], t => Maths.Lerp(0.062f, 0.048f, t), cut.Lower, ends: TubeEnd.Open, segments: 8, sides: 10);
            // A turned-up cuff.
            var dir = Vector3.Normalize(end - knee);
            // Radius 0.053 against the leg's 0.048 at its end, so the cuff wraps around the open
            // edge of the tube.
            b.Tube([end - dir * 0.03f, end], _ => 0.053f, cut.Trim, ends: TubeEnd.Flat, segments: 2, sides: 10);
            b.Weigh(p => Limb(p, Hips, upper, lower, foot, 0.045f), leg);
        }
    }

    /// <summary>
    /// Side is the sign of X: her left is negative. SkirtWeight and Trousers test X by the same
    /// convention.
    /// </summary>
    private static readonly (int Upper, int Lower, int Foot, float Side)[] LegSides = [(UpperLegL, LowerLegL, FootL, -1), (UpperLegR, LowerLegR, FootR, 1)];
    private static readonly (int Upper, int Lower, int Hand, float Side)[] ArmSides = [(UpperArmL, LowerArmL, HandL, -1), (UpperArmR, LowerArmR, HandR, 1)];

    /// <summary>
    /// Places sleeves by the joints of the rig, so they start and end where the arm does. Without a
    /// SleevePaint they take the colour of the top.
    /// </summary>
    private static void Sleeves(MeshBuilder b, Cut cut)
    {
        var paint = cut.SleevePaint ?? cut.Top;
        foreach (var (upper, lower, hand, side) in ArmSides)
        {
            int sleeve = b.VertexCount;
            var along = Vector3.Normalize(At(lower) - At(upper));
            var shoulder = At(upper) + new Vector3(side * 0.012f, 0.012f, 0);
            switch (cut.Sleeves)
            {
                case Sleeve.Puff:
                    var centre = At(upper) + along * 0.035f + new Vector3(side * 0.008f, 0, 0);
                    b.Ellipsoid(centre, new Vector3(0.058f, 0.056f, 0.058f), paint, 12, 7);
                    // The ring's heights run from -0.01 to 0.01 around zero, so it has to be moved
                    // to the lower side of the puff; the Transform is reset before the other arm
                    // is drawn.
                    b.Transform = Matrix4x4.CreateTranslation(centre + along * 0.04f);
                    b.Lathe([(0.04f, -0.01f), (0.044f, 0.0f), (0.04f, 0.01f)], cut.Trim, 14);
                    b.Transform = Matrix4x4.Identity;
                    break;
                case Sleeve.Short:
                    // A ball at the shoulder rounds off the tube, whose ends are open.
                    b.Ellipsoid(shoulder + along * 0.01f, new Vector3(0.05f), paint, 10, 6);
                    b.Tube([shoulder, At(upper) + along * 0.09f], _ => 0.047f, paint, ends: TubeEnd.Open, segments: 3, sides: 10);
                    // The band runs from 0.08 to 0.095 along the arm while the sleeve stops at
                    // 0.09, so it hides the open edge.
                    b.Tube([At(upper) + along * 0.08f, At(upper) + along * 0.095f], _ => 0.05f, cut.Trim, ends: TubeEnd.Flat, segments: 1, sides: 10);
                    break;
                case Sleeve.Long:
                    b.Ellipsoid(shoulder + along * 0.01f, new Vector3(0.049f), paint, 10, 6);
                    // Stops 0.012 short of the hand joint. The cuff then covers the last 0.02 of
                    // the sleeve, at radius 0.04 over 0.037.
                    var wrist = At(hand) - Vector3.Normalize(At(hand) - At(lower)) * 0.012f;
                    b.Tube([shoulder, At(lower), wrist], t => Maths.Lerp(0.046f, 0.037f, t), paint, ends: TubeEnd.Open, segments: 8, sides: 10);
                    var back = Vector3.Normalize(At(hand) - At(lower));
                    b.Tube([wrist - back * 0.02f, wrist], _ => 0.04f, cut.Trim, ends: TubeEnd.Flat, segments: 1, sides: 10);
                    break;
                case Sleeve.Wide:
                    b.Ellipsoid(shoulder + along * 0.01f, new Vector3(0.05f), paint, 10, 6);
                    var cuff = At(hand) - Vector3.Normalize(At(hand) - At(lower)) * 0.03f;
                    // Squaring t keeps the upper arm slim and puts the widening near the hand:
                    // 0.048 at the shoulder, about 0.055 halfway, 0.075 at the cuff.
                    b.Tube([shoulder, At(lower), cuff], t => Maths.Lerp(0.048f, 0.075f, t * t), paint, flatten: 0.8f, ends: TubeEnd.Open, segments: 8, sides: 12);
                    break;
                case Sleeve.None:
                    // Shoulder straps.
                    b.Tube([new Vector3(side * 0.06f, 0.84f, 0.075f), new Vector3(side * 0.085f, 0.885f, 0.0f), new Vector3(side * 0.06f, 0.84f, -0.075f)], _ => 0.012f, cut.Top, flatten: 0.5f, segments: 6, sides: 5);
                    break;
            }
            // Straps lie at fixed places on the trunk, so they follow the chest alone; with Limb
            // they would be dragged along by a raised arm.
            b.Weigh(p => cut.Sleeves == Sleeve.None ? On(Chest) : Limb(p, Chest, upper, lower, hand, 0.035f), sleeve);
        }
    }

    /// <summary>
    /// Collars are placed by fixed coordinates that fit the bodice's neckline, not by joints.
    /// Collar.None matches no case and adds no vertices.
    /// </summary>
    private static void CollarOf(MeshBuilder b, Cut cut)
    {
        int first = b.VertexCount;
        var trim = cut.Trim;
        switch (cut.Collar)
        {
            case Collar.Peter:
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Ellipsoid(new Vector3(side * 0.035f, 0.87f, 0.075f), new Vector3(0.042f, 0.022f, 0.03f), trim, 10, 6);
                break;
            // Tapers from 0.018 at the neck to 0.0054 at the tip, which makes the point.
            case Collar.Pointed:
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Tube([new Vector3(side * 0.045f, 0.895f, 0.04f), new Vector3(side * 0.03f, 0.87f, 0.085f), new Vector3(side * 0.012f, 0.845f, 0.1f)], t => 0.018f * (1 - 0.7f * t), trim, flatten: 0.35f, up: Vector3.UnitZ, segments: 4, sides: 5);
                break;
            case Collar.Sailor:
                // A square flap over the back and two bands down to a V in front.
                b.RoundedBox(new Vector3(0, 0.84f, -0.085f), new Vector3(0.2f, 0.1f, 0.02f), 0.008f, trim);
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Tube([new Vector3(side * 0.1f, 0.885f, -0.07f), new Vector3(side * 0.07f, 0.885f, 0.06f), new Vector3(0, 0.815f, 0.105f)], _ => 0.018f, trim, flatten: 0.3f, up: Vector3.UnitY, segments: 6, sides: 5);
                break;
            // The roll takes the colour of the top, since it is the same cloth, and swells from
            // 0.03 at its ends to 0.05 behind the neck. The two thin cords in front take the trim.
            case Collar.Hood:
                // The hood down, a soft roll behind the neck.
                b.Tube([new Vector3(-0.07f, 0.88f, 0.06f), new Vector3(-0.09f, 0.9f, -0.05f), new Vector3(0, 0.88f, -0.12f), new Vector3(0.09f, 0.9f, -0.05f), new Vector3(0.07f, 0.88f, 0.06f)],
                    t => 0.03f + 0.02f * MathF.Sin(MathF.PI * t), cut.Top, flatten: 0.7f, segments: 12, sides: 8);
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Tube([new Vector3(side * 0.03f, 0.86f, 0.1f), new Vector3(side * 0.035f, 0.79f, 0.112f)], _ => 0.005f, trim, segments: 2, sides: 4);
                break;
            case Collar.Crossed:
                // Two lapels crossing left over right into the sash.
                b.Tube([new Vector3(-0.06f, 0.895f, 0.04f), new Vector3(-0.02f, 0.82f, 0.1f), new Vector3(0.05f, 0.72f, 0.1f)], _ => 0.016f, trim, flatten: 0.35f, up: Vector3.UnitZ, segments: 6, sides: 5);
                b.Tube([new Vector3(0.06f, 0.895f, 0.04f), new Vector3(0.03f, 0.84f, 0.097f), new Vector3(0.0f, 0.8f, 0.104f)], _ => 0.016f, trim, flatten: 0.35f, up: Vector3.UnitZ, segments: 4, sides: 5);
                break;
            case Collar.Ruff:
                b.Transform = Matrix4x4.CreateScale(1.1f, 1, 0.95f);
                b.Lathe([(0.05f, 0.875f), (0.08f, 0.885f), (0.078f, 0.9f), (0.05f, 0.905f)], trim, 32, pleats: 14, pleatDepth: 0.12f);
                b.Transform = Matrix4x4.Identity;
                break;
        }
        // Above 0.86 a part of the weight goes to the neck, so the collar gives a little when she
        // turns her head. A pointed collar starts at 0.895 in that zone, while its tip at 0.845
        // moves with the chest.
        b.Weigh(p => p.Y > 0.86f ? Mix((Chest, 0.7f), (Neck, 0.3f)) : On(Chest), first);
    }

    /// <summary>
    /// The pieces are independent of one another, except that a bib moves the pocket and buttons,
    /// and a belt or crossed collar moves the bow.
    /// </summary>
    private static void Trims(MeshBuilder b, Cut cut)
    {
        int first = b.VertexCount;
        if (cut.Belt is { } belt)
        {
            // The same scale as the bodice, so the belt keeps its oval; at radius 0.106 it clears
            // the bodice, which is about 0.094 there.
            b.Transform = Matrix4x4.CreateScale(1.12f, 1, 0.9f);
            b.Lathe([(0.1f, 0.655f), (0.106f, 0.672f), (0.102f, 0.69f)], belt, 24);
            b.Transform = Matrix4x4.Identity;
        }
        if (cut.Bib)
        {
            // The bib and its straps use the paint of the trousers, so they read as one garment.
            b.RoundedBox(new Vector3(0, 0.73f, 0.09f), new Vector3(0.13f, 0.11f, 0.025f), 0.01f, cut.Lower);
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                b.Tube([new Vector3(side * 0.05f, 0.78f, 0.095f), new Vector3(side * 0.07f, 0.86f, 0.06f), new Vector3(side * 0.075f, 0.88f, -0.03f), new Vector3(side * 0.05f, 0.75f, -0.09f)], _ => 0.011f, cut.Lower, flatten: 0.4f, segments: 8, sides: 5);
                b.Ellipsoid(new Vector3(side * 0.05f, 0.775f, 0.104f), new Vector3(0.008f), cut.Trim, 6, 4);
            }
        }
        // On a bib the pocket is smaller, higher and further forward, to lie on top of it. Its
        // blue is fixed and does not follow Lower, so recolouring the overalls means changing it
        // here too.
        if (cut.Pocket) b.RoundedBox(new Vector3(0, cut.Bib ? 0.725f : 0.67f, cut.Bib ? 0.104f : 0.1f), new Vector3(cut.Bib ? 0.07f : 0.12f, 0.05f, 0.012f), 0.008f, cut.Bib ? Color.Hex(0x4A7CC4) : cut.Trim);
        // Counts down from 0.81 in steps of 0.05, so three buttons sit at 0.81, 0.76 and 0.71. A
        // bib pushes them forward to 0.11, or they would be buried in it.
        for (int i = 0; i < cut.Buttons; i++)
            b.Ellipsoid(new Vector3(0, 0.81f - i * 0.05f, cut.Bib ? 0.11f : 0.098f), new Vector3(0.009f, 0.009f, 0.005f), cut.Trim, 6, 4);
        if (cut.Tie is { } tie)
        {
            b.Ellipsoid(new Vector3(0, 0.86f, 0.092f), new Vector3(0.014f, 0.012f, 0.01f), tie, 6, 4);
            b.Tube([new Vector3(0, 0.855f, 0.095f), new Vector3(0, 0.8f, 0.103f), new Vector3(0, 0.76f, 0.104f)], t => 0.012f + 0.01f * t, tie, flatten: 0.3f, up: Vector3.UnitZ, segments: 4, sides: 5);
        }
        if (cut.Bow is { } bow)
        {
            bool behind = cut.Collar == Collar.Crossed;
            // The crossed collar is tested first, so outfit 12 has its bow behind although it also
            // has a belt. Outfits 10 and 14 wear theirs on the belt, 4 and 15 at the chest.
            var knot = behind ? new Vector3(0, 0.68f, -0.1f) : cut.Belt is not null ? new Vector3(0, 0.672f, 0.1f) : new Vector3(0, 0.84f, 0.1f);
            b.Ellipsoid(knot, new Vector3(0.016f, 0.014f, 0.011f), bow, 8, 6);
            // Two mirrored loops that leave the knot and curl back toward it. The sign of Z turns
            // with behind, so they bulge away from the body on either side.
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                b.Tube([knot, knot + new Vector3(side * 0.032f, 0.018f, behind ? -0.004f : 0.004f), knot + new Vector3(side * 0.055f, 0.004f, 0.0f), knot + new Vector3(side * 0.05f, -0.016f, 0.0f), knot + new Vector3(side * 0.018f, -0.005f, behind ? -0.006f : 0.006f)],
                    t => 0.011f + 0.005f * MathF.Sin(MathF.PI * t), bow, flatten: 0.45f, up: Vector3.UnitZ, ends: TubeEnd.Round, segments: 8, sides: 6);
        }
        // Splits at the height SkirtWeight uses. The belt spans it, from 0.655 to 0.69, so its
        // lower edge goes with the hips and the rest with the trunk.
        b.Weigh(p => p.Y < 0.66f ? On(Hips) : Trunk(p), first);
    }

    /// <summary>
    /// Draws what covers the legs from joint to joint, then weighs it with Limb so it bends at the
    /// knee with the leg.
    /// </summary>
    private static void Legs(MeshBuilder b, Cut cut)
    {
        foreach (var (upper, lower, foot, side) in LegSides)
        {
            int sock = b.VertexCount;
            var hip = At(upper);
            var knee = At(lower);
            var ankle = At(foot);
            switch (cut.Legs)
            {
                case Legwear.KneeSocks:
                    b.Tube([knee + (ankle - knee) * 0.12f, ankle], t => Maths.Lerp(0.043f, 0.039f, t), cut.LegColor, ends: TubeEnd.Open, segments: 6, sides: 10);
                    // Covers the sock's top edge, from 10 to 20 percent of the way down the shin
                    // where the sock starts at 12. A trim equal to the sock colour is replaced by
                    // White, so the band shows on a coloured sock; on white socks, as in outfit
                    // 10, it stays white.
                    b.Tube([knee + (ankle - knee) * 0.1f, knee + (ankle - knee) * 0.2f], _ => 0.046f, cut.Trim == cut.LegColor ? White : cut.Trim, ends: TubeEnd.Flat, segments: 2, sides: 10);
                    break;
                case Legwear.AnkleSocks:
                    b.Tube([ankle + new Vector3(0, 0.06f, 0), ankle], _ => 0.038f, cut.LegColor, ends: TubeEnd.Flat, segments: 2, sides: 10);
                    break;
                case Legwear.Tights:
                    b.Tube([hip + new Vector3(side * 0.004f, 0.03f, 0), knee, ankle], t => Maths.Lerp(0.05f, 0.037f, t), cut.LegColor, ends: TubeEnd.Open, segments: 8, sides: 10);
                    break;
                case Legwear.RainBoots:
                    b.Tube([knee - new Vector3(0, 0.04f, 0), ankle], t => Maths.Lerp(0.05f, 0.044f, t), cut.LegColor, ends: TubeEnd.Open, segments: 5, sides: 12);
                    // The rim reaches 0.005 above the open top of the boot and is wider, 0.054
                    // against 0.05, so it closes the edge.
                    b.Tube([knee - new Vector3(0, 0.055f, 0), knee - new Vector3(0, 0.035f, 0)], _ => 0.054f, cut.LegColor.Darker(0.15f), ends: TubeEnd.Flat, segments: 1, sides: 12);
                    break;
                // Nothing is added, so sock still equals VertexCount and the weighing below finds
                // no new vertices.
                case Legwear.Trousers:
                    break;
            }
            b.Weigh(p => Limb(p, Hips, upper, lower, foot, 0.04f), sock);

        }
    }
}
