using Quillo.Content.Shapes;
using static Quillo.Content.Girl.GirlRig;

namespace Quillo.Content.Girl;

/// <summary>
/// Her meshes, built once from the four shapes and skinned to <see cref="GirlRig"/>: the body (skin, face and hair apart) and the
/// first outfit, a pink dress with puff sleeves, a bow and a white hem, with socks and shoes.
/// </summary>
public static class GirlMeshes
{
    public static readonly Color Skin = Color.Hex(0xFFE6D9);
    public static readonly Color HairRoot = Color.Hex(0x6E3F2C);
    public static readonly Color HairTip = Color.Hex(0xB9794E);
    public static readonly Color HairShine = Color.Hex(0xD9A27A);

    private static readonly Lazy<Mesh> s_body = new(BuildBody);
    private static readonly Lazy<Mesh> s_hair = new(BuildHair);
    private static readonly Lazy<Mesh> s_face = new(BuildFace);
    private static readonly Lazy<Mesh> s_dress = new(BuildDress);
    private static readonly Lazy<Mesh> s_shadow = new(BuildShadow);

    /// <summary>Head, neck, arms, hands and legs.</summary>
    public static Mesh Body => s_body.Value;

    /// <summary>Cap, fringe, side and back locks, twin tails and their bows.</summary>
    public static Mesh Hair => s_hair.Value;

    /// <summary>The front of the head, drawn unlit with the face's picture, its texture's square spanning <see cref="FaceSpan"/>.</summary>
    public static Mesh Face => s_face.Value;

    /// <summary>The first outfit, "f02_1".</summary>
    public static Mesh Dress => s_dress.Value;

    public static Mesh Shadow => s_shadow.Value;

    /// <summary>Half the side of the square of the head's front that the face picture covers, centred on <see cref="GirlRig.HeadCentre"/>.</summary>
    public const float FaceSpan = 0.29f;

    /// <summary>A point of the skull by longitude (0 in front, toward her left as it rises) and latitude, in degrees, scaled out.</summary>
    public static Vector3 Skull(float longitude, float latitude, float scale = 1)
    {
        float lon = longitude * Maths.ToRadians, lat = latitude * Maths.ToRadians;
        float y = MathF.Sin(lat), ring = MathF.Cos(lat);
        var unit = new Vector3(-MathF.Sin(lon) * ring, y, MathF.Cos(lon) * ring);
        // A softer, narrower jaw below the middle, and cheeks that stay round.
        float below = Math.Max(0, -y);
        var radii = HeadRadii * new Vector3(1 - 0.16f * below * below, 1, 1 - 0.1f * below * below);
        return HeadCentre + unit * radii * scale;
    }

    private static Vector3 SkullNormal(float longitude, float latitude)
    {
        const float d = 0.5f;
        var across = Skull(longitude + d, latitude) - Skull(longitude - d, latitude);
        var up = Skull(longitude, Math.Min(latitude + d, 89.9f)) - Skull(longitude, Math.Max(latitude - d, -89.9f));
        var n = Vector3.Cross(up, across);
        var outward = Skull(longitude, latitude) - HeadCentre;
        if (n.LengthSquared() < 1e-12f) return Vector3.Normalize(outward);
        n = Vector3.Normalize(n);
        return Vector3.Dot(n, outward) < 0 ? -n : n;
    }

    /// <summary>
    /// A grid over the skull between two longitudes, each column running up from its own lowest latitude; fronts face out.
    /// </summary>
    internal static void SkullPatch(
        MeshBuilder b, float lon0, float lon1, Func<float, float> latFrom, float latTo, int columns, int rows, float scale,
        Func<Vector3, Vector2> uv, Func<Vector3, Color> color)
    {
        int first = b.VertexCount;
        for (int j = 0; j <= rows; j++)
        {
            for (int i = 0; i <= columns; i++)
            {
                float lon = lon0 + (lon1 - lon0) * i / columns;
                float lat = latFrom(lon) + (latTo - latFrom(lon)) * j / rows;
                var p = Skull(lon, lat, scale);
                b.AddVertex(p, SkullNormal(lon, lat), uv(p), color(p));
            }
        }
        for (int j = 0; j < rows; j++)
        {
            for (int i = 0; i < columns; i++)
            {
                int a = first + j * (columns + 1) + i, c = a + columns + 1;
                Facing(b, a, a + 1, c + 1);
                Facing(b, a, c + 1, c);
            }
        }
    }

    // Adds the triangle with its front out from the head's middle.
    private static void Facing(MeshBuilder b, int a, int c, int d)
    {
        var v = b.Vertices;
        var n = Vector3.Cross(v[c].Position - v[a].Position, v[d].Position - v[a].Position);
        if (n.LengthSquared() < 1e-16f) return;
        if (Vector3.Dot(n, v[a].Normal + v[c].Normal + v[d].Normal) >= 0) b.AddTriangle(a, c, d);
        else b.AddTriangle(a, d, c);
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        // The skull; its front is covered by the face.
        SkullPatch(b, -180, 180, _ => -89.5f, 89.5f, 24, 14, 1, _ => Vector2.Zero, _ => Skin);
        // Little ears, mostly under the hair.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            b.Ellipsoid(HeadCentre + new Vector3(side * 0.275f, -0.03f, 0.0f), new Vector3(0.03f, 0.05f, 0.035f), Skin, 8, 5);
        b.Weigh(_ => On(Head));

        int neck = b.VertexCount;
        b.Tube([At(Chest) + new Vector3(0, 0.04f, 0), At(Neck), HeadCentre - new Vector3(0, 0.18f, 0.01f)], _ => 0.043f, Skin, ends: TubeEnd.Open, segments: 4, sides: 10);
        b.Weigh(Trunk, neck);

        foreach (var (upper, lower, hand, side) in (ReadOnlySpan<(int, int, int, float)>)[(UpperArmL, LowerArmL, HandL, -1), (UpperArmR, LowerArmR, HandR, 1)])
        {
            int arm = b.VertexCount;
            var shoulder = At(upper) + new Vector3(side * 0.012f, 0.01f, 0);
            b.Tube([shoulder, At(lower), At(hand)], t => Maths.Lerp(0.036f, 0.027f, t), Skin, segments: 8, sides: 8);
            Hand(b, At(lower), At(hand), side);
            b.Weigh(p => Limb(p, Chest, upper, lower, hand, 0.035f), arm);
        }

        foreach (var (upper, lower, foot, side) in (ReadOnlySpan<(int, int, int, float)>)[(UpperLegL, LowerLegL, FootL, -1), (UpperLegR, LowerLegR, FootR, 1)])
        {
            int leg = b.VertexCount;
            b.Tube([At(upper) + new Vector3(side * 0.004f, 0.04f, 0), At(lower), At(foot)], t => Maths.Lerp(0.047f, 0.033f, t), Skin, ends: TubeEnd.Flat, segments: 8, sides: 9);
            b.Weigh(p => Limb(p, Hips, upper, lower, foot, 0.045f), leg);
        }
        return b.ToMesh();
    }

    /// <summary>A palm with four fingers and a thumb, hanging from the wrist with the palm toward her side.</summary>
    private static void Hand(MeshBuilder b, Vector3 elbow, Vector3 wrist, float side)
    {
        var down = Vector3.Normalize(wrist - elbow);
        var inward = Vector3.Normalize(new Vector3(-side, 0, 0) - Vector3.Dot(new Vector3(-side, 0, 0), down) * down);
        var forward = Vector3.Normalize(Vector3.Cross(down, inward) * -side);
        var palm = wrist + down * 0.032f;
        var frame = new Matrix4x4(
            forward.X, forward.Y, forward.Z, 0,
            -down.X, -down.Y, -down.Z, 0,
            inward.X, inward.Y, inward.Z, 0,
            palm.X, palm.Y, palm.Z, 1);
        var saved = b.Transform;
        b.Transform = frame;
        // In the hand's frame: x toward the thumb, y back up the arm, z toward the palm's side.
        b.Ellipsoid(Vector3.Zero, new Vector3(0.031f, 0.033f, 0.017f), Skin, 10, 6);
        for (int f = 0; f < 4; f++)
        {
            float across = -0.021f + f * 0.014f;
            float length = f is 1 or 2 ? 0.034f : 0.029f;
            b.Tube([new Vector3(across * 0.95f, -0.02f, 0), new Vector3(across * 1.05f, -0.02f - length * 0.6f, 0.003f), new Vector3(across * 1.1f, -0.02f - length, 0.008f)],
                t => 0.0085f * (1 - 0.2f * t), Skin, flatten: 0.85f, segments: 2, sides: 5);
        }
        b.Tube([new Vector3(0.022f, 0.008f, 0.006f), new Vector3(0.036f, -0.008f, 0.012f), new Vector3(0.04f, -0.026f, 0.016f)], t => 0.0095f * (1 - 0.15f * t), Skin, segments: 2, sides: 5);
        b.Transform = saved;
    }

    private static Mesh BuildFace()
    {
        var b = new MeshBuilder();
        SkullPatch(b, -74, 74, _ => -89.5f, 42, 20, 16, 1.004f,
            p => new Vector2(0.5f + p.X / (2 * FaceSpan), 0.5f - (p.Y - HeadCentre.Y) / (2 * FaceSpan)), _ => Color.White);
        b.Weigh(_ => On(Head));
        return b.ToMesh();
    }

    /// <summary>Root to tip, with one light band round the crown where the light would catch.</summary>
    internal static Color HairAt(Vector3 p, float along)
    {
        var color = Color.Lerp(HairRoot, HairTip, Maths.SmoothStep(0, 1, along));
        float band = p.Y - (HeadCentre.Y + 0.17f);
        float shine = MathF.Exp(-band * band / (2 * 0.018f * 0.018f)) * (p.Z > -0.05f ? 1 : 0.6f);
        return Color.Lerp(color, HairShine, 0.75f * shine);
    }

    private static Mesh BuildHair()
    {
        var b = new MeshBuilder();
        HairCap(b);
        Fringe(b);
        SideLocks(b);
        BackLocks(b);
        b.Weigh(_ => On(Head));
        TwinTails(b);
        return b.ToMesh();
    }

    /// <summary>The cap: down to the forehead in front, over the ears at the sides, to the nape at the back.</summary>
    internal static void HairCap(MeshBuilder b)
    {
        static float Hairline(float lon)
        {
            float back = Maths.SmoothStep(40, 150, MathF.Abs(lon));
            return Maths.Lerp(28, -58, back);
        }
        SkullPatch(b, -180, 180, Hairline, 89.5f, 28, 9, 1.06f, _ => Vector2.Zero, p => HairAt(p, 0.15f));
    }

    /// <summary>The fringe: broad pointed locks lying on the forehead, longer and shorter by turns, parting a little in the middle.</summary>
    internal static void Fringe(MeshBuilder b)
    {
        ReadOnlySpan<float> ends = [16, 22, 12, 19, 10, 17, 9, 18, 11, 20, 13, 21, 15];
        for (int i = 0; i < ends.Length; i++)
        {
            float lon = -66 + 132f * i / (ends.Length - 1);
            float tipLon = lon * 0.96f + (lon < 0 ? 3 : -3);
            var points = new[] { Skull(lon * 0.4f, 80, 1.05f), Skull(lon * 0.75f, 60, 1.07f), Skull(lon * 0.93f, 38, 1.065f), Skull(tipLon, ends[i], 1.03f) };
            Lock(b, points, 0.075f, 0.22f, 1);
        }
    }

    /// <summary>Side locks framing her cheeks, ending <paramref name="drop"/> degrees lower than her own.</summary>
    internal static void SideLocks(MeshBuilder b, float drop = 0)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            for (int k = 0; k < 2; k++)
            {
                float lon = side * (74 + k * 12);
                var low = Skull(lon, -38 - k * 10 - drop, 1.06f);
                Lock(b, [Skull(lon * 0.6f, 70, 1.06f), Skull(lon, 35, 1.08f), Skull(lon, -5, 1.08f), low, low + new Vector3(side * -0.01f, -0.06f, 0.01f)], 0.07f, 0.3f, 0.95f);
            }
        }
    }

    /// <summary>The back, to the nape, turning out a little at the ends.</summary>
    internal static void BackLocks(MeshBuilder b)
    {
        for (int i = 0; i < 11; i++)
        {
            float lon = 100 + 160f * i / 10;
            var nape = Skull(lon, -62, 1.08f);
            var flip = nape + Vector3.Normalize(nape - HeadCentre with { Y = nape.Y }) * 0.03f + new Vector3(0, -0.03f, 0);
            Lock(b, [Skull(lon, 80, 1.05f), Skull(lon, 40, 1.09f), Skull(lon, -10, 1.1f), nape, flip], 0.075f, 0.36f, 1);
        }
    }

    /// <summary>Twin tails on their own bones, three locks to a tail, and bows.</summary>
    internal static void TwinTails(MeshBuilder b)
    {
        foreach (var (first, second, side) in (ReadOnlySpan<(int, int, float)>)[(TailL1, TailL2, -1), (TailR1, TailR2, 1)])
        {
            int tail = b.VertexCount;
            var root = At(first);
            var mid = At(second);
            var s = new Vector3(side, 1, 1);
            Vector3 P(float x, float y, float z) => new Vector3(x, y, z) * s;
            Lock(b, [root - P(0.04f, -0.02f, 0), root + P(0.06f, -0.05f, -0.01f), mid, P(0.34f, 0.84f, -0.05f), P(0.27f, 0.66f, 0.01f)], 0.085f, 0.62f, 1, tail: true);
            Lock(b, [root - P(0.03f, -0.02f, -0.02f), root + P(0.07f, -0.07f, 0.03f), mid + P(0.02f, 0, 0.04f), P(0.38f, 0.9f, 0.0f), P(0.33f, 0.76f, 0.04f)], 0.06f, 0.55f, 1, tail: true);
            Lock(b, [root - P(0.03f, -0.02f, 0.02f), root + P(0.05f, -0.06f, -0.05f), mid + P(0.0f, 0.02f, -0.05f), P(0.31f, 0.88f, -0.1f), P(0.24f, 0.74f, -0.08f)], 0.06f, 0.55f, 1, tail: true);
            b.Weigh(p =>
            {
                float fromRoot = Maths.SmoothStep(0.02f, 0.1f, Vector3.Distance(p, root));
                float lower = Past(p, first, second, 0.09f);
                return Mix((Head, 1 - fromRoot), (first, fromRoot * (1 - lower)), (second, fromRoot * lower));
            }, tail);

            int bow = b.VertexCount;
            var knot = root + P(0.0f, 0.035f, 0.02f);
            b.Ellipsoid(root + P(0.005f, 0.0f, 0.0f), new Vector3(0.03f), Color.White, 8, 6);
            var pink = Color.Hex(0xFF6FA6);
            b.Ellipsoid(knot, new Vector3(0.022f, 0.025f, 0.02f), pink, 8, 6);
            // Two plump loops and two short tails, each a flattened lobe tipped away from the knot.
            foreach (var (dx, dy, tilt, size) in (ReadOnlySpan<(float, float, float, float)>)[(-0.06f, 0.045f, 40, 1), (0.065f, 0.04f, -40, 1), (-0.03f, -0.05f, -20, 0.6f), (0.035f, -0.05f, 20, 0.6f)])
            {
                var saved = b.Transform;
                b.Transform = Matrix4x4.CreateRotationZ(side * tilt * Maths.ToRadians) * Matrix4x4.CreateTranslation(knot + P(dx, dy, 0));
                b.Ellipsoid(Vector3.Zero, new Vector3(0.068f, 0.034f, 0.022f) * size, pink, 12, 7);
                b.Transform = saved;
            }
            b.Weigh(_ => On(Head), bow);
        }
    }

    /// <summary>A tapered, flattened lock whose flat side lies against the skull.</summary>
    internal static void Lock(MeshBuilder b, Vector3[] points, float width, float flatten, float taper, bool tail = false)
    {
        var mid = points[points.Length / 2];
        var up = tail ? new Vector3(0, 0, 1) : Vector3.Normalize(mid - HeadCentre);
        b.Tube(points, t => width * (tail ? (0.55f + 0.6f * MathF.Sin(MathF.PI * Math.Min(t * 1.3f + 0.15f, 1))) * (1 - t * t * 0.85f) : MathF.Pow(1 - t * taper, 0.75f) * (0.7f + 0.3f * MathF.Sin(MathF.PI * Math.Min(t + 0.5f, 1)))),
            Paint.Of((p, uv) => HairAt(p, uv.Y)), flatten: flatten, up: up, ends: TubeEnd.Open, segments: tail ? 10 : 6, sides: tail ? 7 : 5);
    }

    private static Mesh BuildDress()
    {
        var b = new MeshBuilder();
        var pink = Color.Hex(0xFF86B4);
        var white = Color.Hex(0xFFFDFB);
        var body = Matrix4x4.CreateScale(1.12f, 1, 0.9f);

        b.Transform = body;
        b.Lathe([(0.09f, 0.63f), (0.097f, 0.7f), (0.109f, 0.775f), (0.104f, 0.835f), (0.078f, 0.875f), (0.046f, 0.9f)], pink, 24);
        b.Lathe([(0.049f, 0.885f), (0.056f, 0.895f), (0.05f, 0.91f)], white, 20);
        b.Lathe([(0.099f, 0.655f), (0.104f, 0.672f), (0.1f, 0.69f)], white, 24);
        b.Transform = Matrix4x4.CreateScale(1.06f, 1, 0.97f);
        b.Lathe([(0.25f, 0.425f), (0.245f, 0.44f), (0.205f, 0.51f), (0.14f, 0.61f), (0.098f, 0.675f)], pink, 36, pleats: 12, pleatDepth: 0.045f);
        b.Lathe([(0.25f, 0.395f), (0.262f, 0.4f), (0.265f, 0.418f), (0.248f, 0.44f)], white, 48, pleats: 24, pleatDepth: 0.035f);
        b.Transform = Matrix4x4.Identity;
        b.Weigh(p =>
        {
            var trunk = Trunk(p);
            if (p.Y > 0.66f) return trunk;
            // The skirt follows the thighs more toward its hem, each side its own leg, and the front more than the back.
            float down = Maths.SmoothStep(0.66f, 0.4f, p.Y);
            float left = Maths.SmoothStep(0.05f, -0.05f, p.X);
            float follow = down * (0.35f + 0.25f * Maths.SmoothStep(-0.15f, 0.15f, p.Z));
            return Mix((Hips, 1 - follow), (UpperLegL, follow * left), (UpperLegR, follow * (1 - left)));
        });

        // Puff sleeves.
        foreach (var (upper, lower, side) in (ReadOnlySpan<(int, int, float)>)[(UpperArmL, LowerArmL, -1), (UpperArmR, LowerArmR, 1)])
        {
            int sleeve = b.VertexCount;
            var along = Vector3.Normalize(At(lower) - At(upper));
            var centre = At(upper) + along * 0.035f + new Vector3(side * 0.008f, 0, 0);
            b.Ellipsoid(centre, new Vector3(0.058f, 0.056f, 0.058f), white, 12, 7);
            b.Transform = Matrix4x4.CreateTranslation(centre + along * 0.04f);
            b.Lathe([(0.04f, -0.01f), (0.044f, 0.0f), (0.04f, 0.01f)], pink, 14);
            b.Transform = Matrix4x4.Identity;
            b.Weigh(p => Mix((Chest, Maths.SmoothStep(0.03f, -0.03f, Vector3.Dot(p - At(upper), along))), (upper, 1)), sleeve);
        }

        // The bow at the collar.
        int bow = b.VertexCount;
        var yellow = Color.Hex(0xFFC94D);
        var knot = new Vector3(0, 0.855f, 0.094f);
        b.Ellipsoid(knot, new Vector3(0.018f, 0.016f, 0.012f), yellow, 8, 6);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            b.Tube([knot, knot + new Vector3(side * 0.035f, 0.02f, 0.004f), knot + new Vector3(side * 0.06f, 0.004f, 0.0f), knot + new Vector3(side * 0.055f, -0.018f, 0.0f), knot + new Vector3(side * 0.02f, -0.006f, 0.006f)],
                t => 0.012f + 0.006f * MathF.Sin(MathF.PI * t), yellow, flatten: 0.45f, up: Vector3.UnitZ, ends: TubeEnd.Round, segments: 8, sides: 6);
        }
        b.Weigh(_ => On(Chest), bow);

        // Knee socks; her shoes are a piece of their own.
        foreach (var (upper, lower, foot, side) in (ReadOnlySpan<(int, int, int, float)>)[(UpperLegL, LowerLegL, FootL, -1), (UpperLegR, LowerLegR, FootR, 1)])
        {
            int sock = b.VertexCount;
            var knee = At(lower);
            var ankle = At(foot);
            b.Tube([knee + (ankle - knee) * 0.12f, ankle], t => Maths.Lerp(0.043f, 0.039f, t), white, ends: TubeEnd.Open, segments: 6, sides: 10);
            b.Tube([knee + (ankle - knee) * 0.1f, knee + (ankle - knee) * 0.2f], _ => 0.046f, white, ends: TubeEnd.Flat, segments: 2, sides: 10);
            b.Weigh(p => Limb(p, Hips, upper, lower, foot, 0.04f), sock);

        }
        return b.ToMesh();
    }

    private static Mesh BuildShadow()
    {
        var b = new MeshBuilder();
        b.BlobShadow(new Vector3(0, 0.004f, 0.01f), new Vector2(0.36f, 0.3f), Color.Hex(0x9A78B8, 0.45f), 28, 5);
        return b.ToMesh();
    }
}
