/*
 * Builds six sample meshes with MeshBuilder and draws each to its own PNG, then all of them to one
 * sheet. Each shape method uses a fresh builder and returns a finished mesh, which Gallery passes
 * to ShapePreview. The pictures are meant for the eye and are not compared with anything, so the
 * test fails only when building, drawing or saving throws.
 */
using Quillo.Content.Shapes;
using SkiaSharp;

namespace Quillo.Tests.Content;

/// <summary>
/// The shapes as a character and a room use them, drawn for a look into the folder that
/// QUILLO_SHAPES_PREVIEW names (such as /tmp/shapes-preview); skipped without it.
/// </summary>
public sealed class ShapeGalleryTests
{
    private static readonly Color Skin = Color.Hex(0xFFE1D2);
    private static readonly Color Dress = Color.Hex(0xFF8FB8);
    private static readonly Color Ribbon = Color.Hex(0xFF6F9F);
    private static readonly Color HairRoot = Color.Hex(0x6B3A2C);
    private static readonly Color HairTip = Color.Hex(0xA8674C);

    [Fact]
    public void Gallery()
    {
        string? folder = Environment.GetEnvironmentVariable("QUILLO_SHAPES_PREVIEW");
        Assert.SkipWhen(string.IsNullOrEmpty(folder), "QUILLO_SHAPES_PREVIEW names no folder for the pictures.");
        (string Name, Mesh Mesh, bool DoubleSided)[] gallery =
        [
            ("ellipsoid", Head(), false),
            ("rounded-box", Cushion(), false),
            ("skirt", Skirt(), true),
            ("hair-lock", Lock(), false),
            ("bow", Bow(), false),
            ("pot", Pot(), false),
        ];
        var tiles = new List<SKBitmap>();
        foreach (var (name, mesh, doubleSided) in gallery)
        {
            // Only the skirt is drawn from both sides, because it is an open surface whose inside
            // can come into view.
            var picture = ShapePreview.Draw(mesh, 960, doubleSided);
            tiles.Add(picture);
            ShapePreview.Save(Path.Combine(folder, name + ".png"), [picture]);
        }
        ShapePreview.Save(Path.Combine(folder, "gallery.png"), tiles);
        // The tiles are needed twice, for their own files and for the sheet, so they are released
        // only after the sheet is saved.
        foreach (var tile in tiles) tile.Dispose();
    }

    private static Mesh Head()
    {
        var b = new MeshBuilder();
        // The skin darkens downwards: at the lowest point, Y is -0.24 and the weight 0.48, about
        // half of the way to the darker tone.
        b.Ellipsoid(Vector3.Zero, new Vector3(0.26f, 0.24f, 0.24f), Paint.Of((p, _) => Color.Lerp(Skin, Skin.Darker(0.15f), -p.Y * 2)), segments: 24, rings: 16);
        return b.ToMesh();
    }

    private static Mesh Cushion()
    {
        var b = new MeshBuilder();
        // The centre is at half the height of 0.24, so the cushion rests on the floor at 0.
        b.RoundedBox(new Vector3(0, 0.12f, 0), new Vector3(0.5f, 0.24f, 0.45f), 0.08f, Color.Hex(0xFFD166), cornerSegments: 3);
        // The light is baked before the shadow is added, so that it colours the cushion alone and
        // leaves the shadow's own colour as given.
        LightBake.Bake(b, RoomLight.Soft);
        b.BlobShadow(new Vector3(0, 0.003f, 0), new Vector2(0.36f, 0.33f), Color.Hex(0x5A3D6B, 0.45f));
        return b.ToMesh();
    }

    private static Mesh Skirt()
    {
        // The colour changes at 0.027, between the rings at 0.025 and 0.03, so the two lowest
        // rings are white and the blend to the dress colour takes only 0.005 of height.
        var b = new MeshBuilder();
        // Hem first, so that the outside faces out; a white band along the hem.
        // A second ring just above the hem keeps the white band from fading up the whole first fold.
        b.Lathe([(0.36f, 0), (0.355f, 0.025f), (0.352f, 0.03f), (0.33f, 0.08f), (0.24f, 0.22f), (0.16f, 0.32f)],
            Paint.Of((p, _) => p.Y < 0.027f ? Color.White : Dress),
            segments: 48, pleats: 12, pleatDepth: 0.07f);
        return b.ToMesh();
    }

    private static Mesh Lock()
    {
        var b = new MeshBuilder();
        // The colour runs from root to tip along uv.Y, with a shine centred on 0.22. The shine is
        // strongest there, at a weight of 0.6, and is gone 0.08 to either side, at 0.14 and 0.30.
        var highlight = Paint.Of((_, uv) =>
        {
            var along = Color.Lerp(HairRoot, HairTip, uv.Y);
            return Color.Lerp(along, Color.Hex(0xC98A68), 0.6f * (1 - Maths.SmoothStep(0, 0.08f, MathF.Abs(uv.Y - 0.22f))));
        });
        // The radius starts at 0.06, is about 0.037 halfway and reaches 0 at the end, so the lock
        // runs out in a point.
        b.Tube([new(0, 0.2f, 0), new(0.06f, 0.08f, 0.02f), new(0.07f, -0.1f, 0), new(0.02f, -0.28f, -0.02f), new(0.06f, -0.42f, 0)],
            t => 0.06f * MathF.Pow(1 - t, 0.7f), highlight, flatten: 0.4f, up: -Vector3.UnitZ, segments: 20, sides: 10);
        return b.ToMesh();
    }

    private static Mesh Bow()
    {
        var b = new MeshBuilder();
        // The ribbon is 0.02 at both ends of the loop and 0.044 in the middle, so it narrows where
        // it meets the knot.
        Func<float, float> loopWidth = t => 0.02f + 0.024f * MathF.Sin(MathF.PI * t);
        foreach (float side in (ReadOnlySpan<float>)[1, -1])
        {
            // The transform applies to what is added after it, so one set of points gives the loop
            // and tail on one side and their mirror image on the other.
            b.Transform = Matrix4x4.CreateScale(side, 1, 1);
            b.Tube([Vector3.Zero, new(0.07f, 0.05f, 0.01f), new(0.15f, 0.045f, 0.015f), new(0.16f, -0.03f, 0.015f), new(0.08f, -0.04f, 0.01f), Vector3.Zero],
                loopWidth, Ribbon, flatten: 0.16f, up: -Vector3.UnitZ, segments: 24, sides: 8);
            b.Tube([new(0, -0.01f, 0), new(0.04f, -0.07f, 0.005f), new(0.07f, -0.13f, 0.01f)],
                t => 0.02f + 0.006f * t, Ribbon.Darker(0.1f), flatten: 0.16f, up: -Vector3.UnitZ, ends: TubeEnd.Flat, segments: 8, sides: 8);
        }
        // The builder still holds the mirroring of the last pass, which must be cleared before the
        // knot is added.
        b.Transform = Matrix4x4.Identity;
        b.Ellipsoid(new Vector3(0, 0, -0.004f), new Vector3(0.03f, 0.034f, 0.018f), Ribbon.Lighter(0.1f), segments: 12, rings: 8);
        return b.ToMesh();
    }

    private static Mesh Pot()
    {
        var b = new MeshBuilder();
        // The profile climbs the outside, crosses the rim and drops to an inner surface at 0.26
        // that ends on the axis. That end closes itself at radius 0, while the base starts at 0.14
        // and needs capStart to close it.
        b.Lathe([(0.14f, 0), (0.2f, 0.18f), new LathePoint(0.22f, 0.3f, Sharp: true), (0.21f, 0.3f), new LathePoint(0.19f, 0.26f, Sharp: true), (0, 0.26f)],
            Color.Hex(0xF08A6E), capStart: true);
        LightBake.Bake(b, RoomLight.Soft);
        return b.ToMesh();
    }
}
