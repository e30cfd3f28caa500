/*
 * Builds the wearable meshes by code and hands them out by name through one table of lazy
 * builders. Register installs a resolver that turns a name into a template for a node, which holds
 * either a mesh renderer or, for eyes, a component that recolours the faces. Skinned builders add
 * shapes in bind-pose model space, note the vertex count before each group, then weigh from that
 * index on, so a later Weigh replaces earlier weights over its range. Glasses and ornaments are
 * not weighed; their builder's Transform moves them into the head bone's space instead.
 */
using System.Globalization;
using Quillo.Content.Shapes;
using static Quillo.Content.Girl.GirlMeshes;
using static Quillo.Content.Girl.GirlRig;

namespace Quillo.Content.Girl;

/// <summary>
/// The pieces the make-up room dresses her in, each under the resource id "item/KIND/NAME" that the catalogue gives it: her hair
/// styles, the eye colours, glasses and hair ornaments, shoes, leggings and what she wears over her outfit. Hair, shoes, leggings and
/// over-garments are skinned to <see cref="GirlRig"/> as her outfits are, so they bend in every clip; glasses and ornaments ride on
/// her head bone and are built in its space. Every mesh is built once, on first use or when <see cref="Warm"/> runs.
/// </summary>
public static class HeadParts
{
    public const string Prefix = "item/";

    /// <summary>
    /// One material is shared by all the pieces' renderers, so a change to it shows on every one of
    /// them.
    /// </summary>
    private static readonly Material s_toon = new() { Shading = Shading.Toon, Outline = Lumiora.Outline };
    private static readonly Color White = Color.Hex(0xFFFDFB);

    /// <summary>
    /// Each entry defers its builder until Value is read. That also lets builders use static fields
    /// declared further down, such as LegSides, which are not yet set while this table is being
    /// initialised.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Mesh>> s_meshes = new(StringComparer.Ordinal)
    {
        ["hair/hair_01"] = new(() => GirlMeshes.Hair),
        ["hair/hair_02"] = new(ShortBob),
        ["hair/hair_03"] = new(LongWaves),
        ["hair/hair_04"] = new(Bun),
        ["hair/hair_05"] = new(SideBraid),
        ["headwear/headwear_02"] = new(() => Glasses(heart: false)),
        ["headwear/headwear_03"] = new(BowClip),
        ["headwear/headwear_04"] = new(StarBand),
        ["headwear/headwear_05"] = new(() => Glasses(heart: true)),
        ["shoes/shoes_01"] = new(() => Shoes(ShoeCut.MaryJane)),
        ["shoes/shoes_02"] = new(() => Shoes(ShoeCut.Sneaker)),
        ["shoes/shoes_03"] = new(() => Shoes(ShoeCut.RainBoot)),
        ["shoes/shoes_04"] = new(() => Shoes(ShoeCut.Flat)),
        ["shoes/shoes_05"] = new(() => Shoes(ShoeCut.GlitterBoot)),
        ["pants/leggings_01"] = new(() => Leggings(Color.Hex(0x6A5A9E))),
        ["pants/leggings_02"] = new(() => Leggings(Paint.Of((p, _) => ((int)MathF.Floor(p.Y * 36) & 1) == 0 ? Color.Hex(0xFF8DB8) : White))),
        ["pants/leggings_03"] = new(() => Leggings(Paint.Of((p, uv) => Dot(uv, 7, 5) ? White : Color.Hex(0xA98BEA)))),
        ["pants/leggings_04"] = new(() => Leggings(Paint.Of((p, uv) => Hash(uv * new Vector2(9, 23)) > 0.9f ? Color.Hex(0xFFE17A) : Color.Hex(0x3C3566)))),
        ["dress/over_01"] = new(Cardigan),
        ["dress/over_02"] = new(Raincoat),
        ["dress/over_03"] = new(Cape),
    };

    /// <summary>The eye colours by resource name.</summary>
    public static readonly IReadOnlyDictionary<string, EyeColour> Eyes = new Dictionary<string, EyeColour>(StringComparer.Ordinal)
    {
        ["eyes/eyes_01"] = EyeColour.Blue,
        ["eyes/eyes_02"] = EyeColour.Brown,
        ["eyes/eyes_03"] = EyeColour.Green,
        ["eyes/eyes_04"] = EyeColour.Violet,
        ["eyes/eyes_05"] = EyeColour.Starry,
    };

    /// <summary>The names after <see cref="Prefix"/> that have a piece.</summary>
    public static IEnumerable<string> Names => s_meshes.Keys.Concat(Eyes.Keys);

    /// <summary>Makes every piece known to <see cref="Resources"/> as a template.</summary>
    public static void Register() => Resources.RegisterPrefix(Prefix, name =>
    {
        // Eyes have no mesh: their node carries only the tint. They are looked up first, and the
        // mesh table is tried when that fails.
        if (Eyes.TryGetValue(name, out var colour)) return new Template(name, () => new Node("eyes") { new EyeTint { Colour = colour } });
        // A name in neither table gives null rather than an exception.
        if (!s_meshes.TryGetValue(name, out var mesh)) return null;
        // The mesh is read inside the factory, so registering or resolving a name builds nothing;
        // the first node made does. The node takes the part after the slash: "shoes/shoes_02"
        // becomes "shoes_02".
        return new Template(name, () => new Node(name[(name.IndexOf('/') + 1)..]) { new MeshRenderer(mesh.Value, s_toon) });
    });

    /// <summary>Builds every mesh; for a thread other than the main one.</summary>
    public static void Warm()
    {
        // Reading Value is what runs the builder. Lazy's default mode locks, so if the main thread
        // asks for a piece while it is being built here, it waits and gets the same mesh.
        foreach (var mesh in s_meshes.Values) _ = mesh.Value;
    }

    /// <summary>
    /// Builds the mesh if nothing has asked for it yet. Eye names give null, as they are not in the
    /// mesh table.
    /// </summary>
    public static Mesh? Mesh(string name) => s_meshes.TryGetValue(name, out var mesh) ? mesh.Value : null;

    /// <summary>
    /// A repeatable scatter value from 0 up to 1. Coordinates are floored first, so all points of
    /// one unit cell share a value; callers scale the input to set the cell size and compare with a
    /// threshold to pick out a few cells.
    /// </summary>
    private static float Hash(Vector2 p)
    {
        float h = MathF.Sin(MathF.Floor(p.X) * 127.1f + MathF.Floor(p.Y) * 311.7f) * 43758.547f;
        // Subtracting the floor keeps the result positive for negative input too: -0.3 becomes
        // 0.7.
        return h - MathF.Floor(h);
    }

    /// <summary>
    /// Tells whether a point lies in a round dot at the middle of its cell, on a grid of across by
    /// four times along cells over the unit square. With 7 and 5 that is 7 by 20.
    /// </summary>
    private static bool Dot(Vector2 uv, float across, float along)
    {
        var cell = new Vector2(uv.X * across, uv.Y * along * 4);
        // The offset from the cell's middle, -0.5 to 0.5 each way. The limit 0.09 below is 0.3
        // squared, so a dot's radius is 0.3 of a cell: uv (0.5, 0.025) gives cell (3.5, 0.5), an
        // offset of zero, and is inside.
        var f = cell - new Vector2(MathF.Floor(cell.X), MathF.Floor(cell.Y)) - new Vector2(0.5f);
        return f.LengthSquared() < 0.09f;
    }

    // ---- Hair: all of her own brown, from the root to lighter tips.

    private static Mesh ShortBob()
    {
        var b = new MeshBuilder();
        HairCap(b);
        Fringe(b);
        // A rounded bob all round, to the jaw, its ends turned under.
        for (int i = 0; i < 22; i++)
        {
            // Steps of about 16.9 degrees, from -96 to about 259. The test below drops those
            // within 70 degrees of the front, here i = 2 to 9, which leaves the face clear and 14
            // locks.
            float lon = -96 + 372f * i / 22;
            if (MathF.Abs(lon) < 70 || MathF.Abs(lon - 360) < 70) continue;
            // The latitude where the lock ends: -46 at the sides, where the sine is large, and
            // lower, at -54, round the back.
            float end = MathF.Abs(MathF.Sin(lon * Maths.ToRadians)) > 0.7f ? -46 : -54;
            var low = Skull(lon, end, 1.12f);
            // Goes 12% of the way from the lock's end to the vertical line through the head's
            // centre, and up a little, which curls the tip inward.
            var under = low + (HeadCentre with { Y = low.Y } - low) * 0.12f + new Vector3(0, 0.01f, 0);
            Lock(b, [Skull(lon * 0.98f, 80, 1.05f), Skull(lon, 40, 1.1f), Skull(lon, -10, 1.13f), low, under], 0.085f, 0.34f, 0.7f);
        }
        // The whole bob turns rigidly with the head, with no blend to the neck.
        b.Weigh(_ => On(Head));
        return b.ToMesh();
    }

    // Where long hair leaves the head for the back: above this it keeps to the head, below it follows her chest, so that it lies on
    // her back when she bends and lies down with her.
    private static BoneWeights Long(Vector3 p)
    {
        // The edges are given high to low, so the value rises as the point gets lower. At 0.93,
        // midway, it is 0.5, giving head 0.5, neck 0.15 and chest 0.35.
        float chest = Maths.SmoothStep(1.0f, 0.86f, p.Y);
        return Mix((Head, 1 - chest), (Neck, chest * 0.3f), (Chest, chest * 0.7f));
    }

    private static Mesh LongWaves()
    {
        var b = new MeshBuilder();
        HairCap(b);
        Fringe(b);
        SideLocks(b, drop: 6);
        // Waved locks over the back, to below her shoulder blades, clear of her back.
        for (int i = 0; i < 13; i++)
        {
            // Thirteen locks 14 degrees apart, from 96 to 264, centred on 180 at her back.
            float lon = 96 + 168f * i / 12;
            float a = lon * Maths.ToRadians;
            var outward = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a));
            var nape = Skull(lon, -55, 1.1f);
            var points = new List<Vector3> { Skull(lon, 80, 1.05f), Skull(lon, 35, 1.1f), Skull(lon, -15, 1.12f), nape };
            float wave = (i & 1) == 0 ? 1 : -1;
            for (int k = 1; k <= 4; k++)
            {
                // Four more points below the nape, 0.055 apart in height, carry the lock down from
                // the head.
                float y = nape.Y - k * 0.055f;
                // Out over the shoulders and the back, then down it.
                float r = MathF.Max(0.16f, 0.2f - k * 0.004f);
                // The cap of -0.14 on z holds the outer locks behind her. At 96 degrees the
                // outward direction is almost purely sideways, so without it z would be about
                // -0.02 and the lock would hang through her shoulder.
                var across = new Vector3(outward.X * r * 1.05f, y, Math.Min(outward.Z * r, -0.14f) - 0.005f * k);
                // Neighbouring locks sway opposite ways by the sign of wave, and the sine of k
                // swings each one to and fro on its way down. The cosine of the angle fades the
                // sway toward the sides.
                points.Add(across + new Vector3(MathF.Cos(a) * wave * 0.015f * MathF.Sin(k * 1.7f), 0, 0));
            }
            Lock(b, [.. points], 0.085f, 0.3f, 0.8f);
        }
        // One rule by height serves the whole mesh: whatever lies above 1.0 gets the head alone,
        // so the cap needs no separate weighing.
        b.Weigh(Long);
        return b.ToMesh();
    }

    private static Mesh Bun()
    {
        var b = new MeshBuilder();
        HairCap(b);
        Fringe(b);
        SideLocks(b);
        // The back swept up to a round bun on the crown, with a pink band.
        for (int i = 0; i < 11; i++)
        {
            float lon = 100 + 160f * i / 10;
            // The last point halves the lock's distance from 180 degrees: 100 becomes 140 and 260
            // becomes 220. The locks so draw together as they rise toward the bun.
            Lock(b, [Skull(lon, -58, 1.07f), Skull(lon, -10, 1.09f), Skull(lon, 40, 1.08f), Skull(lon * 0.5f + 90, 75, 1.06f)], 0.08f, 0.35f, 0.4f);
        }
        var top = Skull(180, 62, 1.18f);
        b.Ellipsoid(top, new Vector3(0.12f, 0.1f, 0.11f), Paint.Of((p, _) => HairAt(p, 0.55f)), 16, 10);
        // The rotation comes first, so the band tilts about its own centre before it is moved to
        // the foot of the bun.
        b.Transform = Matrix4x4.CreateRotationX(-35 * Maths.ToRadians) * Matrix4x4.CreateTranslation(Skull(180, 52, 1.12f));
        b.Lathe([(0.07f, -0.015f), (0.082f, 0), (0.07f, 0.015f)], Color.Hex(0xFF6FA6), 18);
        b.Transform = Matrix4x4.Identity;
        b.Weigh(_ => On(Head));
        return b.ToMesh();
    }

    private static Mesh SideBraid()
    {
        var b = new MeshBuilder();
        HairCap(b);
        Fringe(b);
        SideLocks(b);
        BackLocks(b);
        // Weighs everything built so far to the head, before the braid is added. The braid's first
        // index is taken next, and only vertices from there on are weighed again, by height, at
        // the end.
        b.Weigh(_ => On(Head));
        // One braid from behind her right ear over her right shoulder: overlapping plaits along a curve, a bobble at the end.
        int braid = b.VertexCount;
        var path = Spline.Sample([Skull(-110, -30, 1.1f), Skull(-105, -62, 1.18f) + new Vector3(0, 0, 0.02f), new Vector3(0.17f, 0.86f, 0.06f), new Vector3(0.16f, 0.74f, 0.11f), new Vector3(0.14f, 0.64f, 0.12f)]);
        const int plaits = 11;
        for (int k = 0; k < plaits; k++)
        {
            // The middle of the plait's share of the path, from about 0.045 to 0.955, so no plait
            // is centred on an end. The size shrinks with it, from about 0.047 to 0.032.
            float t = (k + 0.5f) / plaits;
            var (at, along) = path.At(t);
            float size = 0.048f * (1 - 0.35f * t);
            // Sets plaits alternately to either side of the path by 0.3 of their size, which gives
            // the woven look.
            var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ)) * ((k & 1) == 0 ? 1 : -1) * size * 0.3f;
            var saved = b.Transform;
            // Taking the part along the path out of +z leaves a direction square to it, so the
            // plait's own y axis follows the braid exactly. This needs along to be of unit length
            // and not parallel to z.
            b.Transform = Matrix4x4.CreateWorld(at + side, Vector3.Normalize(Vector3.UnitZ - along * along.Z), along);
            b.Ellipsoid(Vector3.Zero, new Vector3(size, size * 0.75f, size * 1.25f), Paint.Of((p, _) => HairAt(p, 0.3f + 0.6f * t)), 10, 6);
            b.Transform = saved;
        }
        var end = path.At(1).Position;
        b.Ellipsoid(end + new Vector3(0, 0.015f, 0), new Vector3(0.028f), Color.Hex(0xFFD166), 8, 6);
        Lock(b, [end, end + new Vector3(0.005f, -0.05f, 0.01f), end + new Vector3(0, -0.09f, 0.015f)], 0.05f, 0.4f, 1);
        b.Weigh(Long, braid);
        return b.ToMesh();
    }

    // ---- On her head: built about her head bone.

    private static Matrix4x4 HeadSpace => Matrix4x4.CreateTranslation(-At(Head));

    // Where her eyes sit on the front of her head, by side.
    private static Vector3 EyeCentre(float side) => new(side * 0.111f, 1.118f, 0.265f);

    /// <summary>
    /// Draws a closed loop in the xy plane as a tube.
    /// </summary>
    private static void Ring(MeshBuilder b, Vector3 centre, float radius, float thickness, Paint paint, Func<float, float>? shape = null)
    {
        // The last of the 33 points falls on the first, at a full turn, which closes the loop.
        // That is why the tube is left without end caps.
        var points = new Vector3[33];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.Tau * i / (points.Length - 1);
            float r = radius * (shape?.Invoke(a) ?? 1);
            points[i] = centre + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
        }
        b.Tube(points, _ => thickness, paint, flatten: 0.6f, up: Vector3.UnitZ, ends: TubeEnd.Open, segments: 48, sides: 6);
    }

    private static Mesh Glasses(bool heart)
    {
        // With this transform set, the positions below can be written in model space, as EyeCentre
        // gives them, and come out relative to the head bone: an eye's height of 1.118 becomes
        // 0.193.
        var b = new MeshBuilder { Transform = HeadSpace };
        var frame = heart ? Color.Hex(0xFF5C9A) : Color.Hex(0xB0825C);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            var c = EyeCentre(side);
            if (heart)
            {
                // Two lobes leaning in to a point below: a heart, dark rose, with a pink rim.
                foreach (float lobe in (ReadOnlySpan<float>)[-1, 1])
                {
                    var saved = b.Transform;
                    // This replaces the builder's transform instead of adding to it, so HeadSpace
                    // has to be repeated last. Each lobe's top leans outward and its lower end
                    // inward, where the two cross to make the point.
                    b.Transform = Matrix4x4.CreateRotationZ(lobe * -38 * Maths.ToRadians) * Matrix4x4.CreateTranslation(c + new Vector3(lobe * 0.028f, 0.0f, 0)) * HeadSpace;
                    b.Ellipsoid(Vector3.Zero, new Vector3(0.04f, 0.068f, 0.01f), Color.Hex(0x7A2350), 14, 6);
                    b.Transform = saved;
                }
                b.Ellipsoid(c + new Vector3(-0.03f, 0.035f, 0.009f), new Vector3(0.012f, 0.008f, 0.003f), Color.Hex(0xFFC7DD), 6, 4);
            }
            else Ring(b, c, 0.07f, 0.008f, frame);
            // The arm back to her ear, into her hair.
            var outer = c + new Vector3(side * (heart ? 0.085f : 0.07f), 0.01f, -0.01f);
            // The arm ends at x = 0.285, the skull's half-width, so it runs back along the side of
            // the head and stops just outside it.
            b.Tube([outer, outer + new Vector3(side * 0.06f, 0.005f, -0.08f), new Vector3(side * 0.285f, 1.13f, 0.0f)], _ => 0.007f, frame, flatten: 0.6f, segments: 8, sides: 5);
        }
        // The bridge.
        b.Tube([EyeCentre(-1) + new Vector3(0.068f, 0.012f, 0), new Vector3(0, 1.14f, 0.285f), EyeCentre(1) + new Vector3(-0.068f, 0.012f, 0)], _ => 0.007f, frame, segments: 8, sides: 5);
        return b.ToMesh();
    }

    // Lays the part built facing +z on the outside of her head at a point of the skull.
    private static Matrix4x4 OnSkull(float longitude, float latitude, float scale, float roll = 0)
    {
        // The part must be built about the origin. The outward direction is taken from the head's
        // centre to the point, and up is world up with its outward part removed, so the latitude
        // must stay short of the crown, where nothing would be left to normalise.
        var at = Skull(longitude, latitude, scale);
        var normal = Vector3.Normalize(at - HeadCentre);
        var up = Vector3.Normalize(Vector3.UnitY - normal * normal.Y);
        // CreateWorld points local +z opposite its forward argument, so passing the negated normal
        // turns the part's face outward. Roll is applied first, about the part's own axis, and
        // head space last.
        return Matrix4x4.CreateRotationZ(roll * Maths.ToRadians) * Matrix4x4.CreateWorld(at, -normal, up) * HeadSpace;
    }

    /// <summary>
    /// Drawn about the origin under the caller's transform. Size scales offsets as well as radii,
    /// so the same shape serves for the hair clip at 1.15 and the shoes at 0.28.
    /// </summary>
    private static void Bow(MeshBuilder b, Color colour, float size)
    {
        b.Ellipsoid(Vector3.Zero, new Vector3(0.022f, 0.025f, 0.02f) * size, colour.Darker(0.06f), 8, 6);
        foreach (var (dx, dy, tilt, scale) in (ReadOnlySpan<(float, float, float, float)>)[(-0.06f, 0.02f, 25, 1), (0.06f, 0.02f, -25, 1), (-0.03f, -0.05f, -30, 0.6f), (0.03f, -0.05f, 30, 0.6f)])
        {
            var saved = b.Transform;
            // Multiplying by the saved transform keeps the caller's placement, and restoring it
            // afterwards stops one lobe's tilt from carrying into the next.
            b.Transform = Matrix4x4.CreateRotationZ(tilt * Maths.ToRadians) * Matrix4x4.CreateTranslation(new Vector3(dx, dy, 0) * size) * saved;
            b.Ellipsoid(Vector3.Zero, new Vector3(0.062f, 0.036f, 0.024f) * size, colour, 12, 7);
            b.Transform = saved;
        }
    }

    private static Mesh BowClip()
    {
        var b = new MeshBuilder { Transform = OnSkull(48, 48, 1.12f, roll: 20) };
        Bow(b, Color.Hex(0xFF5C7A), 1.15f);
        b.Ellipsoid(new Vector3(0, 0, 0.022f), new Vector3(0.012f), White, 6, 4);
        return b.ToMesh();
    }

    /// <summary>
    /// Each face has its own copy of the ten rim vertices, since the normals lean forward on one
    /// and backward on the other.
    /// </summary>
    private static void Star(MeshBuilder b, float radius, float depth, Color colour)
    {
        // A puffy five-pointed star: a front and a back fan about a raised middle.
        foreach (float face in (ReadOnlySpan<float>)[1, -1])
        {
            int middle = b.AddVertex(new Vector3(0, 0, face * depth), new Vector3(0, 0, face), Vector2.Zero, colour);
            int first = b.VertexCount;
            for (int i = 0; i < 10; i++)
            {
                // Starting at a quarter turn puts the first tip straight up. Even steps are tips
                // and odd ones the notches between, at 0.45 of the radius.
                float a = MathF.PI / 2 + MathF.Tau * i / 10;
                float r = (i & 1) == 0 ? radius : radius * 0.45f;
                var p = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
                b.AddVertex(p, Vector3.Normalize(p / radius + new Vector3(0, 0, face * 0.8f)), Vector2.Zero, colour.Darker(0.08f));
            }
            for (int i = 0; i < 10; i++)
            {
                int c = first + i, d = first + (i + 1) % 10;
                // The rim runs anticlockwise seen from +z, so the back fan swaps its last two
                // corners to face the other way. The modulo joins the last rim vertex to the
                // first.
                if (face > 0) b.AddTriangle(middle, c, d);
                else b.AddTriangle(middle, d, c);
            }
        }
    }

    private static Mesh StarBand()
    {
        var b = new MeshBuilder { Transform = HeadSpace };
        var band = Color.Hex(0xB48CF5);
        var points = new Vector3[15];
        for (int i = 0; i < points.Length; i++)
        {
            // An arc over the head from -100 to 100 degrees, with 0 at the crown, so both ends
            // come down a little below the level of the head's centre.
            float a = (-100 + 200f * i / (points.Length - 1)) * Maths.ToRadians;
            points[i] = HeadCentre + new Vector3(-MathF.Sin(a) * HeadRadii.X * 1.14f, MathF.Cos(a) * HeadRadii.Y * 1.12f - 0.01f, 0.06f * MathF.Cos(a) + 0.02f);
        }
        b.Tube(points, _ => 0.018f, band, flatten: 0.4f, up: Vector3.UnitZ, segments: 30, sides: 6);
        // The band is already in place under HeadSpace; from here each star sets its own
        // transform, which includes HeadSpace through OnSkull.
        b.Transform = OnSkull(38, 58, 1.16f, roll: -15);
        Star(b, 0.075f, 0.025f, Color.Hex(0xFFD166));
        b.Transform = OnSkull(8, 70, 1.14f, roll: 10);
        Star(b, 0.04f, 0.015f, Color.Hex(0xFF9CC2));
        return b.ToMesh();
    }

    // ---- Shoes, on her feet; boots up her shins.

    private enum ShoeCut { MaryJane, Sneaker, RainBoot, Flat, GlitterBoot }

    /// <summary>
    /// The bones of each leg with the sign of its x, -1 for her left, so that one loop body can
    /// mirror its offsets.
    /// </summary>
    private static readonly (int Upper, int Lower, int Foot, float Side)[] LegSides = [(UpperLegL, LowerLegL, FootL, -1), (UpperLegR, LowerLegR, FootR, 1)];

    private static void Sole(MeshBuilder b, int from)
    {
        // Works in place on vertices from the given index to the end, so it must be called before
        // parts that should stay round are added. Heights under 0.012 are squeezed to a tenth
        // about 0.006: a toe's lowest point at -0.001 ends at 0.0047, making a nearly flat sole.
        foreach (ref var v in b.Vertices[from..])
            if (v.Position.Y < 0.012f) v.Position = v.Position with { Y = 0.006f + (v.Position.Y - 0.012f) * 0.1f };
    }

    private static Mesh Shoes(ShoeCut cut)
    {
        var b = new MeshBuilder();
        foreach (var (upper, lower, foot, side) in LegSides)
        {
            var ankle = At(foot);
            var toe = new Vector3(ankle.X + side * 0.004f, 0.045f, 0.028f);
            // Marks where this foot's vertices begin, so that flattening and weighing leave the
            // other foot alone.
            int shoe = b.VertexCount;
            switch (cut)
            {
                case ShoeCut.MaryJane:
                    b.Ellipsoid(toe, new Vector3(0.05f, 0.046f, 0.08f), Color.Hex(0xFF6FA6), 12, 8);
                    Sole(b, shoe);
                    b.Tube([toe + new Vector3(-0.05f, 0.02f, -0.01f), toe + new Vector3(0, 0.047f, 0), toe + new Vector3(0.05f, 0.02f, -0.01f)], _ => 0.008f, Color.Hex(0xE9508C), flatten: 0.5f, segments: 6, sides: 5);
                    b.Ellipsoid(toe + new Vector3(side * 0.05f, 0.02f, -0.01f), new Vector3(0.008f), Color.Hex(0xFFD166), 6, 4);
                    break;
                case ShoeCut.Sneaker:
                    b.Ellipsoid(toe + new Vector3(0, 0.004f, 0), new Vector3(0.049f, 0.046f, 0.079f), Color.Hex(0x6FB7F0), 12, 8);
                    Sole(b, shoe);
                    // The rubber has its own start index, as it is added after the upper was
                    // flattened and needs flattening itself.
                    int rubber = b.VertexCount;
                    b.Ellipsoid(toe + new Vector3(0, -0.02f, 0.004f), new Vector3(0.054f, 0.022f, 0.086f), White, 12, 6);
                    Sole(b, rubber);
                    b.Ellipsoid(toe + new Vector3(0, 0.0f, 0.058f), new Vector3(0.036f, 0.026f, 0.03f), White, 8, 5);
                    for (int k = 0; k < 3; k++)
                    {
                        var at = toe + new Vector3(0, 0.043f - k * 0.006f, 0.0f + k * 0.018f);
                        b.Tube([at + new Vector3(-0.022f, 0, 0), at + new Vector3(0, 0.004f, 0.003f), at + new Vector3(0.022f, 0, 0)], _ => 0.004f, White, segments: 4, sides: 4);
                    }
                    break;
                case ShoeCut.Flat:
                    b.Ellipsoid(toe + new Vector3(0, -0.008f, 0.002f), new Vector3(0.049f, 0.034f, 0.079f), Color.Hex(0xFFB3D0), 12, 7);
                    Sole(b, shoe);
                    b.Ellipsoid(new Vector3(ankle.X, 0.058f, 0.01f), new Vector3(0.036f, 0.03f, 0.055f), Skin, 10, 6);
                    // Bow draws about the origin, so it is moved to the toe by the transform. The
                    // reset after it matters: the next foot's shapes would otherwise be shifted as
                    // well.
                    b.Transform = Matrix4x4.CreateTranslation(toe + new Vector3(0, 0.026f, 0.05f));
                    Bow(b, Color.Hex(0xFF6FA6), 0.28f);
                    b.Transform = Matrix4x4.Identity;
                    break;
                case ShoeCut.RainBoot or ShoeCut.GlitterBoot:
                    {
                        bool glitter = cut == ShoeCut.GlitterBoot;
                        Paint paint = glitter
                            ? Paint.Of((p, uv) => Hash(new Vector2(p.X * 160 + p.Z * 90, p.Y * 140)) > 0.86f ? White : Color.Hex(0xB48CF5))
                            : Color.Hex(0xFFD23F);
                        b.Ellipsoid(toe, new Vector3(0.052f, 0.048f, 0.082f), paint, 12, 8);
                        Sole(b, shoe);
                        // The foot part is weighed rigidly here, before the shaft exists, and the
                        // shaft is given its own blend below.
                        b.Weigh(_ => On(foot), shoe);
                        int shaft = b.VertexCount;
                        var knee = At(lower);
                        float top = glitter ? 0.2f : 0.25f;
                        // The point on the line from ankle to knee at height top. For the glitter
                        // boot that is (0.2 - 0.065) / (0.31 - 0.065), about 0.55 of the way up;
                        // for the rain boot about 0.76.
                        var rim = ankle + (knee - ankle) * ((top - ankle.Y) / (knee.Y - ankle.Y));
                        b.Tube([ankle + new Vector3(0, -0.02f, 0), rim], t => Maths.Lerp(0.047f, 0.052f, t), paint, ends: TubeEnd.Open, segments: 5, sides: 12);
                        if (glitter) b.Tube([rim - new Vector3(0, 0.012f, 0), rim + new Vector3(0, 0.012f, 0)], _ => 0.06f, Color.Hex(0xFFC7DD), ends: TubeEnd.Round, segments: 2, sides: 12);
                        else b.Tube([rim - new Vector3(0, 0.014f, 0), rim], _ => 0.056f, Color.Hex(0xE8A92A), ends: TubeEnd.Flat, segments: 1, sides: 12);
                        b.Weigh(p => Limb(p, Hips, upper, lower, foot, 0.04f), shaft);
                        // Skips the weighing after the switch, which would put the whole boot,
                        // shaft included, on the foot bone and stop it bending at the ankle.
                        continue;
                    }
            }
            b.Weigh(_ => On(foot), shoe);
        }
        return b.ToMesh();
    }

    // ---- Leggings: hip to ankle, over her skin and under any sock.

    private static Mesh Leggings(Paint paint)
    {
        var b = new MeshBuilder();
        foreach (var (upper, lower, foot, side) in LegSides)
        {
            int leg = b.VertexCount;
            // Starts 0.03 above the hip joint, so the leg's open top is hidden inside the waist
            // piece, which spans heights 0.54 to 0.63.
            b.Tube([At(upper) + new Vector3(side * 0.004f, 0.03f, 0), At(lower), At(foot) + new Vector3(0, 0.01f, 0)], t => Maths.Lerp(0.0495f, 0.0352f, t), paint, ends: TubeEnd.Open, segments: 24, sides: 14);
            b.Weigh(p => Limb(p, Hips, upper, lower, foot, 0.045f), leg);
        }
        int waist = b.VertexCount;
        // Flattens the round waist into an oval, 0.11 across and 0.092 deep from a radius of 0.1.
        // It is reset before anything else is added.
        b.Transform = Matrix4x4.CreateScale(1.1f, 1, 0.92f);
        b.Lathe([(0.1f, 0.54f), (0.099f, 0.63f)], paint, 20);
        b.Transform = Matrix4x4.Identity;
        b.Weigh(_ => On(Hips), waist);
        return b.ToMesh();
    }

    // ---- Over her outfit.

    /// <summary>
    /// A part of a turned surface between two angles from her front (0) round to her back (180), both faces shown, the inside in a
    /// lining colour: for open fronts and capes.
    /// </summary>
    private static void Shell(MeshBuilder b, IReadOnlyList<(float R, float Y)> profile, float from, float to, Vector2 scale, Paint outside, Color lining, int columns = 24)
    {
        // Two passes, because a vertex holds one normal and one colour and the two faces need
        // different ones.
        foreach (bool inner in (ReadOnlySpan<bool>)[false, true])
        {
            int first = b.VertexCount;
            for (int j = 0; j < profile.Count; j++)
            {
                for (int i = 0; i <= columns; i++)
                {
                    float a = (from + (to - from) * i / columns) * Maths.ToRadians;
                    var (r, y) = profile[j];
                    var p = new Vector3(-MathF.Sin(a) * r * scale.X, y, MathF.Cos(a) * r * scale.Y);
                    // Dividing by the scale, where the position multiplies by it, gives the true
                    // sideways normal of an oval. The upward lean is a fixed 0.15 and does not
                    // follow the profile's slope.
                    var n = Vector3.Normalize(new Vector3(-MathF.Sin(a) / scale.X, 0.15f, MathF.Cos(a) / scale.Y));
                    // Sets the lining slightly inside, so the two surfaces do not lie in the same
                    // place and flicker.
                    if (inner) p -= n * 0.004f;
                    // The profile needs at least two rows, or this divides by zero.
                    var uv = new Vector2((float)i / columns, (float)j / (profile.Count - 1));
                    b.AddVertex(p, inner ? -n : n, uv, inner ? lining : outside.At(p, uv));
                }
            }
            for (int j = 0; j < profile.Count - 1; j++)
            {
                for (int i = 0; i < columns; i++)
                {
                    // A row has columns + 1 vertices, so c is the vertex one row on from a. The
                    // winding holds only when the profile is listed from bottom to top and the
                    // angle rises from one end to the other.
                    int a = first + j * (columns + 1) + i, c = a + columns + 1;
                    // From outside, with the angle rising toward her left, the quad runs a, c, c+1, a+1 anticlockwise.
                    if (inner) { b.AddTriangle(a, a + 1, c + 1); b.AddTriangle(a, c + 1, c); }
                    else { b.AddTriangle(a, c + 1, a + 1); b.AddTriangle(a, c, c + 1); }
                }
            }
        }
    }

    private static BoneWeights Coat(Vector3 p)
    {
        // The two rules meet without a seam: at 0.64 Trunk gives everything to the hips, and so
        // does the skirt blend below, where down is still 0.
        if (p.Y > 0.64f) return Trunk(p);
        float down = Maths.SmoothStep(0.64f, 0.42f, p.Y);
        float left = Maths.SmoothStep(0.05f, -0.05f, p.X);
        // How much of the skirt goes with the thighs: nothing at 0.64, and at 0.42 from 0.3 at the
        // back to 0.55 at the front. At the hem's side-to-side and front-to-back middle it is
        // 0.425, shared as 0.2125 a leg with 0.575 left on the hips.
        float follow = down * (0.3f + 0.25f * Maths.SmoothStep(-0.15f, 0.15f, p.Z));
        return Mix((Hips, 1 - follow), (UpperLegL, follow * left), (UpperLegR, follow * (1 - left)));
    }

    /// <summary>
    /// Adds both sleeves and weighs them itself, so callers weigh the body first and call this
    /// last. The fat argument widens every radius by the same amount.
    /// </summary>
    private static void LongSleeves(MeshBuilder b, Paint paint, Color cuff, float fat)
    {
        foreach (var (upper, lower, hand, side) in (ReadOnlySpan<(int, int, int, float)>)[(UpperArmL, LowerArmL, HandL, -1), (UpperArmR, LowerArmR, HandR, 1)])
        {
            int sleeve = b.VertexCount;
            var shoulder = At(upper) + new Vector3(side * 0.014f, 0.014f, 0);
            // Points down the forearm toward the hand, so subtracting it steps back up the arm:
            // the sleeve stops 0.01 short of the hand joint and the cuff covers its last 0.022.
            var back = Vector3.Normalize(At(hand) - At(lower));
            var wrist = At(hand) - back * 0.01f;
            b.Ellipsoid(shoulder + new Vector3(side * 0.004f, -0.004f, 0), new Vector3(0.062f + fat), paint, 12, 7);
            b.Tube([shoulder, At(lower), wrist], t => Maths.Lerp(0.058f, 0.047f, t) + fat, paint, ends: TubeEnd.Open, segments: 10, sides: 12);
            b.Tube([wrist - back * 0.022f, wrist], _ => 0.05f + fat, cuff, ends: TubeEnd.Flat, segments: 2, sides: 12);
            b.Weigh(p => Limb(p, Chest, upper, lower, hand, 0.035f), sleeve);
        }
    }

    private static Mesh Cardigan()
    {
        var b = new MeshBuilder();
        var knit = Color.Hex(0xF4B6C8);
        var rib = Color.Hex(0xE890AB);
        Paint ribs = Paint.Of((p, uv) => ((int)(uv.X * 48) & 1) == 0 ? knit : knit.Darker(0.05f));
        int body = b.VertexCount;
        // Running from 24 to 336 degrees leaves an opening of 48 degrees centred on her front.
        Shell(b, [(0.128f, 0.6f), (0.13f, 0.66f), (0.132f, 0.72f), (0.136f, 0.78f), (0.128f, 0.835f), (0.098f, 0.875f), (0.07f, 0.905f)], 24, 336, new Vector2(1.14f, 0.94f), ribs, Color.Hex(0xFFE3EC));
        Shell(b, [(0.132f, 0.585f), (0.133f, 0.61f)], 24, 336, new Vector2(1.16f, 0.96f), rib, rib);
        for (int i = 0; i < 4; i++)
        {
            float y = 0.82f - i * 0.055f;
            // Two degrees past the opening's edge at 24, which puts the buttons on the border at
            // her left.
            float a = 26 * Maths.ToRadians;
            b.Ellipsoid(new Vector3(-MathF.Sin(a) * 0.15f, y, MathF.Cos(a) * 0.128f + 0.005f), new Vector3(0.01f, 0.01f, 0.006f), Color.Hex(0xFFF2A8), 6, 4);
        }
        b.Weigh(Trunk, body);
        LongSleeves(b, knit, rib, 0);
        return b.ToMesh();
    }

    private static Mesh Raincoat()
    {
        var b = new MeshBuilder();
        var yellow = Color.Hex(0xFFD23F);
        int body = b.VertexCount;
        Shell(b, [(0.26f, 0.43f), (0.215f, 0.5f), (0.165f, 0.6f), (0.137f, 0.68f), (0.138f, 0.76f), (0.132f, 0.83f), (0.1f, 0.875f), (0.066f, 0.91f)], 4, 356, new Vector2(1.13f, 0.96f), yellow, Color.Hex(0x4FA3E0), columns: 36);
        // Toggles down the front and a hood lying on her back.
        for (int i = 0; i < 3; i++)
        {
            float y = 0.8f - i * 0.075f;
            // The lowest toggle, at 0.65, is the only one under 0.68 and is set 0.02 further out,
            // because the coat begins to flare there and would cover it.
            b.RoundedBox(new Vector3(0, y, 0.133f - (y < 0.68f ? 0.0f : 0.0f) + (y < 0.68f ? 0.02f : 0)), new Vector3(0.045f, 0.014f, 0.012f), 0.006f, Color.Hex(0x3E7CB1));
        }
        // The toggles were added after the body index, so they take the coat's weights and move
        // with the cloth under them.
        b.Weigh(Coat, body);
        int hood = b.VertexCount;
        b.Transform = Matrix4x4.CreateScale(1, 0.8f, 0.6f) * Matrix4x4.CreateTranslation(0, 0.9f, -0.11f);
        b.Ellipsoid(Vector3.Zero, new Vector3(0.12f, 0.09f, 0.07f), yellow.Darker(0.05f), 14, 8);
        b.Transform = Matrix4x4.Identity;
        // The hood is held rigidly by the chest, so it keeps its shape when the neck or head
        // turns.
        b.Weigh(_ => On(Chest), hood);
        LongSleeves(b, yellow, yellow.Darker(0.1f), 0.004f);
        return b.ToMesh();
    }

    private static Mesh Cape()
    {
        var b = new MeshBuilder();
        // The blend runs from 0.7 of the way to the second colour at a shell's bottom row to 0.3
        // at its top, so each of the two shells is darker toward its lower edge.
        var velvet = Paint.Of((p, uv) => Color.Lerp(Color.Hex(0x8B3A8F), Color.Hex(0x5E2A78), uv.Y * 0.3f + (1 - uv.Y) * 0.7f));
        var gold = Color.Hex(0xFFD166);
        int cape = b.VertexCount;
        // From round her neck over the shoulders, and down her back to below the waist, clear of her arms.
        Shell(b, [(0.3f, 0.5f), (0.25f, 0.6f), (0.2f, 0.7f), (0.175f, 0.8f), (0.15f, 0.86f), (0.1f, 0.9f)], 118, 242, new Vector2(1.0f, 0.95f), velvet, Color.Hex(0xE94C7A));
        Shell(b, [(0.155f, 0.84f), (0.15f, 0.87f), (0.1f, 0.905f), (0.07f, 0.925f)], 30, 330, new Vector2(1.05f, 0.98f), velvet, Color.Hex(0xE94C7A));
        // Below 0.7 the cape passes from spine to hips, half each at 0.625 and all hips by 0.55.
        // The legs get no share, so a step does not pull the cloth.
        b.Weigh(p => p.Y > 0.7f ? Trunk(p) : Mix((Spine, Maths.SmoothStep(0.55f, 0.7f, p.Y)), (Hips, 1 - Maths.SmoothStep(0.55f, 0.7f, p.Y))), cape);
        int clasp = b.VertexCount;
        b.Ellipsoid(new Vector3(0, 0.875f, 0.075f), new Vector3(0.02f, 0.02f, 0.01f), gold, 8, 5);
        b.Tube([new Vector3(-0.07f, 0.885f, 0.05f), new Vector3(0, 0.872f, 0.082f), new Vector3(0.07f, 0.885f, 0.05f)], _ => 0.005f, gold, segments: 6, sides: 4);
        // The height rule would give part of the clasp and cord to the neck; the chest alone keeps
        // them from stretching.
        b.Weigh(_ => On(Chest), clasp);
        return b.ToMesh();
    }
}

/// <summary>Her eye colours; each draws her irises its own way in every expression.</summary>
public enum EyeColour { Blue, Brown, Green, Violet, Starry }

/// <summary>The eyes piece: gives her face its colour when it is hung on her, and keeps it there.</summary>
public sealed class EyeTint : Component
{
    /// <summary>
    /// Read once, in Start, so it must be set before then, as the template's initialiser does.
    /// </summary>
    public EyeColour Colour;

    protected override void Start()
    {
        // Looks upward for the animated figure this node hangs under; with none above it, nothing
        // is coloured.
        if (Node.GetComponentInParent<Animator>() is not { } girl) return;
        // Hidden faces are included, so an expression that is not showing now has the right colour
        // when it appears.
        foreach (var face in girl.Node.GetComponentsInChildren<Face>(includeHidden: true)) face.Iris = Colour;
    }
}
