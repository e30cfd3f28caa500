/*
 * Builds the dressing room's two meshes in code: the solid room with its light baked in, and a
 * separate set of blob shadows to be blended over its floor. Build lays the floor, walls and small
 * pieces itself, hands one MeshBuilder through Wardrobe, Rail, Mirror and Bunting, then bakes the
 * light and makes the mesh. The builder's Transform is the state they share: it places whatever is
 * added next, so a helper that changes it sets it back to identity before returning. The floor's
 * top is at y = 0, and the room is open toward -z.
 */
using Quillo.Content.Shapes;

namespace Quillo.Content;

/// <summary>
/// The dressing room, one mesh with its light baked in: a lilac striped room with a planked floor, a tall wardrobe, a rail of
/// dresses on hangers, a standing mirror, a round rug, a pouf, a plant and bunting. Built on first use and kept.
/// </summary>
public static class CloakRoomArt
{
    /// <summary>
    /// The walls' inner faces lie at x = -2.6 and 2.6 and at z = 2.6. No wall stands at FrontZ, so
    /// a camera beyond it looks straight in. The wardrobe, rail, mirror, pouf and plant are placed
    /// by plain numbers and do not follow these values.
    /// </summary>
    public const float HalfWidth = 2.6f, BackZ = 2.6f, FrontZ = -3.2f, Height = 3.2f;

    /// <summary>Where she stands to try things on, on the rug.</summary>
    public static readonly Vector3 StandPoint = new(0, 0, 0.55f);

    /// <summary>
    /// Lazy matters for order too: static fields are set from top to bottom, so a mesh built right
    /// here would read Wood, Lilac and the other colours below before they are set.
    /// </summary>
    private static readonly Lazy<Mesh> s_room = new(Build);
    private static readonly Lazy<Mesh> s_shadows = new(BuildShadows);

    public static Mesh Room => s_room.Value;

    /// <summary>Soft contact shadows under the furniture, drawn blended over the floor.</summary>
    public static Mesh Shadows => s_shadows.Value;

    private static readonly Color Wood = Color.Hex(0xE0AE7E);
    private static readonly Color WardrobeWhite = Color.Hex(0xFFF6F0);
    private static readonly Color Lilac = Color.Hex(0xC9A8F2);
    private static readonly Color Gold = Color.Hex(0xFFCF6B);

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        // Planks running away from the camera, each its own shade.
        for (int i = 0; i < 14; i++)
        {
            // The 5.2 width is split into 14 strips of about 0.371, so plank 0 is centred at x =
            // -2.414 and plank 13 at 2.414.
            float x = -HalfWidth + (i + 0.5f) * 2 * HalfWidth / 14;
            // The remainder runs 0, 2, 4, 1, 3 and repeats, giving blends of 0, 0.4, 0.8, 0.2 and
            // 0.6, so neighbours differ and the floor comes out the same on each run.
            var shade = Color.Lerp(Wood, Color.Hex(0xD69A66), (i * 37 % 5) / 5f);
            // Each plank is 0.012 narrower than its strip, which leaves the seam. Its centre is
            // half its thickness below zero, which puts the top at y = 0.
            b.RoundedBox(new Vector3(x, -0.05f, (BackZ + FrontZ) / 2), new Vector3(2 * HalfWidth / 14 - 0.012f, 0.1f, BackZ - FrontZ), 0.01f, shade, 1);
        }
        // A dark board under them, so that a seam seen from straight above is a seam and not a slit onto the sky.
        b.RoundedBox(new Vector3(0, -0.08f, (BackZ + FrontZ) / 2), new Vector3(2 * HalfWidth, 0.04f, BackZ - FrontZ), 0.005f, Color.Hex(0x6E4A33), 1);
        // Walls: lilac stripes above a white wainscot with a rail.
        var stripes = Paint.Of((p, _) => ((int)MathF.Floor((p.X + p.Z) * 3.2f + 40) & 1) == 0 ? Color.Hex(0xEDE1FF) : Color.Hex(0xE2D3FB));
        // X + Z lets one rule stripe both directions: X changes along the back wall, Z along a
        // side wall, and a stripe is 1 / 3.2 = 0.3125 wide on either. The extra 0.4 of width
        // covers the ends of the two side walls, 0.2 each.
        b.RoundedBox(new Vector3(0, Height / 2, BackZ + 0.1f), new Vector3(2 * HalfWidth + 0.4f, Height, 0.2f), 0.01f, stripes, 1);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            b.RoundedBox(new Vector3(side * (HalfWidth + 0.1f), Height / 2, (BackZ + FrontZ) / 2), new Vector3(0.2f, Height, BackZ - FrontZ), 0.01f, stripes, 1);
        // The panel's face is at z = 2.57, 0.03 in front of the wall, so the two surfaces do not
        // compete for the same depth.
        b.RoundedBox(new Vector3(0, 0.45f, BackZ - 0.01f), new Vector3(2 * HalfWidth, 0.9f, 0.04f), 0.01f, Color.Hex(0xFFF4FA), 1);
        b.RoundedBox(new Vector3(0, 0.92f, BackZ - 0.04f), new Vector3(2 * HalfWidth, 0.06f, 0.06f), 0.02f, Color.Hex(0xFFFFFF), 1);
        b.RoundedBox(new Vector3(0, 0.06f, BackZ - 0.04f), new Vector3(2 * HalfWidth, 0.12f, 0.06f), 0.02f, Color.Hex(0xFFFFFF), 1);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Centred on z = 0 with its length taken from BackZ alone, the side panelling spans
            // -2.6 to 2.6, while the side walls run on to -3.2.
            b.RoundedBox(new Vector3(side * (HalfWidth - 0.01f), 0.45f, 0), new Vector3(0.04f, 0.9f, 2 * BackZ), 0.01f, Color.Hex(0xFFF4FA), 1);
            b.RoundedBox(new Vector3(side * (HalfWidth - 0.04f), 0.92f, 0), new Vector3(0.06f, 0.06f, 2 * BackZ), 0.02f, Color.White, 1);
        }
        Wardrobe(b, new Vector3(-1.65f, 0, 2.15f));
        Rail(b, new Vector3(1.55f, 0, 2.2f));
        Mirror(b, new Vector3(-1.85f, 0, 0.55f));
        // The round rug she stands on, with a scalloped white border.
        b.Transform = Matrix4x4.CreateTranslation(StandPoint with { Y = 0.004f });
        // Profile points are (radius, height). Each disc starts 0.001 above the top of the one
        // below, 0.013 over 0.012 and 0.021 over 0.02, because tops at one height would flicker.
        b.Lathe([(1.12f, 0), (1.12f, 0.012f), (0, 0.012f)], Color.White, 48, pleats: 20, pleatDepth: 0.025f);
        b.Lathe([(0.98f, 0.013f), (0.98f, 0.02f), (0, 0.02f)], Color.Hex(0xD9C4FF), 48);
        b.Lathe([(0.55f, 0.021f), (0.55f, 0.026f), (0, 0.026f)], Color.Hex(0xF4C6E3), 40);
        // A pouf and a potted plant by the rail.
        b.Transform = Matrix4x4.CreateTranslation(1.7f, 0, 0.7f);
        b.Lathe([(0.0f, 0.0f), (0.3f, 0.02f), (0.34f, 0.18f), (0.31f, 0.34f), (0.0f, 0.36f)], Color.Hex(0xFFB3CF), 28, pleats: 10, pleatDepth: 0.05f);
        b.Ellipsoid(new Vector3(0, 0.36f, 0), new Vector3(0.05f, 0.025f, 0.05f), Color.Hex(0xFF7AA8), 10, 5);
        b.Transform = Matrix4x4.CreateTranslation(2.2f, 0, 1.55f);
        b.Lathe([(0.0f, 0.0f), (0.18f, 0.02f), (0.22f, 0.4f), (0.24f, 0.44f), (0.0f, 0.44f)], Color.Hex(0xFFFFFF), 20);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            // Tips are 1.05, 1.19 or 1.33 high in turn. The leaf at i = 0 ends at x = 2.2 + 0.38 =
            // 2.58, just inside the wall at 2.6, so a longer reach would poke through it.
            var tip = new Vector3(MathF.Cos(a) * 0.38f, 1.05f + (i % 3) * 0.14f, MathF.Sin(a) * 0.38f);
            // The middle point has 35% of the tip's reach but 75% of its height, so a leaf climbs
            // first and then arches out. The clamp keeps the root from pinching to nothing: at t =
            // 0 the radius is about 0.013. The root starts at 0.4, hidden below the pot's top at
            // 0.44.
            b.Tube([new Vector3(0, 0.4f, 0), tip * new Vector3(0.35f, 0.75f, 0.35f), tip], t => 0.08f * MathF.Sin(MathF.PI * Math.Clamp(t, 0.05f, 1)), Color.Hex(0x7ACB93), flatten: 0.3f, segments: 8, sides: 6);
        }
        // Bunting works in room coordinates and sets no transform, so the plant's must be cleared
        // first.
        b.Transform = Matrix4x4.Identity;
        Bunting(b);
        // Baking waits for the last shape and comes before ToMesh, so that the light reaches the
        // whole room and is carried in the mesh.
        LightBake.Bake(b, RoomLight.Soft);
        return b.ToMesh();
    }

    private static void Wardrobe(MeshBuilder b, Vector3 at)
    {
        b.Transform = Matrix4x4.CreateTranslation(at);
        b.RoundedBox(new Vector3(0, 1.12f, 0), new Vector3(1.3f, 2.1f, 0.7f), 0.08f, WardrobeWhite);
        // A scalloped crown and little feet.
        b.RoundedBox(new Vector3(0, 2.22f, 0), new Vector3(1.4f, 0.12f, 0.78f), 0.05f, Lilac);
        b.Ellipsoid(new Vector3(0, 2.32f, 0.3f), new Vector3(0.22f, 0.14f, 0.05f), Lilac, 16, 6);
        foreach (float x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
        {
            b.Transform = Matrix4x4.CreateTranslation(at + new Vector3(x, 0, -0.25f));
            b.Lathe([(0.0f, 0.0f), (0.06f, 0.0f), (0.05f, 0.08f), (0.0f, 0.08f)], Gold, 10);
        }
        b.Transform = Matrix4x4.CreateTranslation(at);
        // Two doors with panels, heart windows and gold knobs.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            float x = side * 0.32f;
            // The layers step toward -z, the side that faces the room: the body's front is at
            // -0.35, the door's at -0.38, the panel's at -0.395 and the heart's at -0.415.
            // Thickening one means moving those in front of it, or they sink in.
            b.RoundedBox(new Vector3(x, 1.12f, -0.36f), new Vector3(0.6f, 1.95f, 0.04f), 0.04f, Color.Hex(0xFFEFF6));
            b.RoundedBox(new Vector3(x, 1.55f, -0.385f), new Vector3(0.42f, 0.75f, 0.02f), 0.05f, Color.Hex(0xF3DDF9));
            b.RoundedBox(new Vector3(x, 0.62f, -0.385f), new Vector3(0.42f, 0.55f, 0.02f), 0.05f, Color.Hex(0xF3DDF9));
            b.Ellipsoid(new Vector3(side * 0.06f, 1.12f, -0.4f), new Vector3(0.035f, 0.035f, 0.03f), Gold, 10, 6);
            // A heart: two lobes and a point.
            var heart = new Vector3(x, 1.62f, -0.4f);
            b.Ellipsoid(heart + new Vector3(-0.045f, 0.03f, 0), new Vector3(0.06f, 0.06f, 0.015f), Color.Hex(0xFF9CC2), 12, 6);
            b.Ellipsoid(heart + new Vector3(0.045f, 0.03f, 0), new Vector3(0.06f, 0.06f, 0.015f), Color.Hex(0xFF9CC2), 12, 6);
            b.Tube([heart + new Vector3(-0.07f, 0.0f, 0), heart + new Vector3(0, -0.09f, 0), heart + new Vector3(0.07f, 0.0f, 0)], _ => 0.035f, Color.Hex(0xFF9CC2), flatten: 0.35f, up: Vector3.UnitZ, segments: 6, sides: 6);
        }
        // Hat boxes on top.
        b.Transform = Matrix4x4.CreateTranslation(at + new Vector3(-0.3f, 2.28f, 0));
        // The boxes stand at y = 2.28, the top of the crown: 2.22 plus half of 0.12.
        b.Lathe([(0.0f, 0.0f), (0.22f, 0.0f), (0.22f, 0.22f), (0.0f, 0.22f)], Color.Hex(0x9FD8F0), 24);
        b.Lathe([(0.225f, 0.17f), (0.235f, 0.17f), (0.235f, 0.24f), (0.0f, 0.24f)], Color.Hex(0xFFFFFF), 24);
        b.Transform = Matrix4x4.CreateTranslation(at + new Vector3(0.3f, 2.28f, 0.05f));
        b.Lathe([(0.0f, 0.0f), (0.16f, 0.0f), (0.16f, 0.16f), (0.0f, 0.16f)], Color.Hex(0xFFD166), 20);
        b.Transform = Matrix4x4.Identity;
    }

    private static void Rail(MeshBuilder b, Vector3 at)
    {
        b.Transform = Matrix4x4.CreateTranslation(at);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            b.Tube([new Vector3(side * 0.7f, 0.02f, 0), new Vector3(side * 0.7f, 1.7f, 0)], _ => 0.025f, Gold, segments: 2, sides: 8);
            b.RoundedBox(new Vector3(side * 0.7f, 0.02f, 0), new Vector3(0.1f, 0.04f, 0.4f), 0.02f, Gold);
        }
        b.Tube([new Vector3(-0.72f, 1.7f, 0), new Vector3(0.72f, 1.7f, 0)], _ => 0.022f, Gold, segments: 2, sides: 8);
        // Dresses on hangers, each a little skirt and bodice in its own colour.
        ReadOnlySpan<uint> colours = [0xFF9CC2, 0x8FDCC2, 0xFFD65C, 0x9C8CF0, 0x7FC8E8, 0xF2526E];
        for (int i = 0; i < colours.Length; i++)
        {
            // Six dresses run from -0.55 to 0.55, between the posts at -0.7 and 0.7. A seventh
            // would land at 0.77, past the post.
            float x = -0.55f + i * 0.22f;
            var colour = Color.Hex(colours[i]);
            b.Tube([new Vector3(x, 1.72f, 0), new Vector3(x, 1.64f, 0)], _ => 0.006f, Color.Hex(0xB08A6A), segments: 1, sides: 4);
            b.Tube([new Vector3(x - 0.1f, 1.58f, 0), new Vector3(x, 1.64f, 0), new Vector3(x + 0.1f, 1.58f, 0)], _ => 0.008f, Color.Hex(0xB08A6A), segments: 4, sides: 4);
            var saved = b.Transform;
            // Matrices apply from left to right: flatten the dress, turn it by 1.35 radians (about
            // 77 degrees), slide it along the bar, then move it to the rail. Edge-on, a hem 0.34
            // wide takes only about 0.14 of the bar, so dresses 0.22 apart do not run into each
            // other.
            b.Transform = Matrix4x4.CreateScale(1, 1, 0.35f) * Matrix4x4.CreateRotationY(1.35f) * Matrix4x4.CreateTranslation(x, 0, 0) * saved;
            b.Lathe([(0.17f, 0.82f), (0.15f, 0.9f), (0.09f, 1.2f), (0.085f, 1.35f), (0.095f, 1.5f), (0.07f, 1.58f)], colour, 20, pleats: 8, pleatDepth: 0.05f);
            b.Lathe([(0.175f, 0.8f), (0.18f, 0.82f), (0.17f, 0.85f)], Color.White, 20, pleats: 14, pleatDepth: 0.04f);
            // The next hook and hanger are given in the rail's space, so the dress's own transform
            // must not carry over.
            b.Transform = saved;
        }
        b.Transform = Matrix4x4.Identity;
    }

    private static void Mirror(MeshBuilder b, Vector3 at)
    {
        // A tall oval mirror on a stand, turned toward the rug.
        b.Transform = Matrix4x4.CreateRotationY(-0.9f) * Matrix4x4.CreateTranslation(at);
        // Multiplied on the left, the squash acts along the mirror's own depth before the turn,
        // taking the frame's half-depth from 0.1 to 0.018.
        b.Transform = Matrix4x4.CreateScale(1, 1, 0.18f) * b.Transform;
        b.Ellipsoid(new Vector3(0, 1.2f, 0), new Vector3(0.38f, 0.62f, 0.1f), Gold, 24, 12);
        // The squash is dropped here so that the glass and stand keep their given depths. The
        // glass reaches z = -0.03, in front of the frame's -0.018, and so is not buried in the
        // gold.
        b.Transform = Matrix4x4.CreateRotationY(-0.9f) * Matrix4x4.CreateTranslation(at);
        b.Ellipsoid(new Vector3(0, 1.2f, -0.02f), new Vector3(0.32f, 0.55f, 0.01f), Paint.Of((p, _) => Color.Lerp(Color.Hex(0xDDF3FF), Color.Hex(0xB8DDF5), Maths.SmoothStep(0.7f, 1.7f, p.Y + p.X * 0.6f))), 24, 10);
        b.Tube([new Vector3(0, 0.6f, 0.02f), new Vector3(0, 0.05f, 0.02f)], _ => 0.03f, Gold, segments: 2, sides: 8);
        b.Tube([new Vector3(-0.25f, 0.03f, 0.02f), new Vector3(0.25f, 0.03f, 0.02f)], _ => 0.035f, Gold, segments: 2, sides: 8);
        b.Transform = Matrix4x4.Identity;
    }

    private static void Bunting(MeshBuilder b)
    {
        ReadOnlySpan<uint> colours = [0xFF9CC2, 0xFFD166, 0x8FDCC2, 0xB48CF5, 0x7FC8E8];
        const int flags = 13;
        for (int i = 0; i < flags; i++)
        {
            float x = -2.2f + i * 4.4f / (flags - 1);
            // The line sags from 2.75 at both ends to 2.57 at the middle flag, i = 6. Dividing by
            // flags - 1 puts the last flag exactly at x = 2.2.
            float y = 2.75f - 0.18f * MathF.Sin(MathF.PI * i / (flags - 1));
            var colour = Color.Hex(colours[i % colours.Length]);
            b.Tube([new Vector3(x - 0.13f, y, BackZ - 0.03f), new Vector3(x, y - 0.2f, BackZ - 0.03f), new Vector3(x + 0.13f, y, BackZ - 0.03f)], t => 0.05f * (1 - MathF.Abs(t - 0.5f)), colour, flatten: 0.15f, up: Vector3.UnitZ, segments: 4, sides: 4);
        }
        // The string has its own three points, 2.77 at the ends and 2.58 in the middle, so a
        // change to the flags' sag must be matched here.
        b.Tube([new Vector3(-2.35f, 2.77f, BackZ - 0.03f), new Vector3(0, 2.58f, BackZ - 0.03f), new Vector3(2.35f, 2.77f, BackZ - 0.03f)], _ => 0.008f, Color.White, segments: 12, sides: 4);
    }

    private static Mesh BuildShadows()
    {
        var b = new MeshBuilder();
        var shade = Color.Hex(0x7A5A8A, 0.35f);
        // Shadows lie just above the floor to avoid flicker. Their positions repeat by hand those
        // used in Build, so a piece moved there leaves its shadow behind unless this moves too.
        b.BlobShadow(new Vector3(-1.65f, 0.006f, 2.1f), new Vector2(0.85f, 0.5f), shade);
        b.BlobShadow(new Vector3(1.55f, 0.006f, 2.2f), new Vector2(0.9f, 0.3f), shade);
        b.BlobShadow(new Vector3(1.7f, 0.03f, 0.7f), new Vector2(0.42f, 0.42f), shade);
        b.BlobShadow(new Vector3(-1.85f, 0.006f, 0.55f), new Vector2(0.35f, 0.3f), shade);
        b.BlobShadow(new Vector3(2.2f, 0.006f, 1.55f), new Vector2(0.3f, 0.3f), shade);
        return b.ToMesh();
    }
}
