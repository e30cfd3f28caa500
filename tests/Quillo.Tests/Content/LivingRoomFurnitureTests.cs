using Quillo.Content;
using Quillo.Content.Furniture;
using SkiaSharp;

namespace Quillo.Tests.Content;

/// <summary>
/// The living room's twelve pieces, each checked against what the room needs of its type whichever is in use: the seat she sits on,
/// the footprint she walks round, the television's own glass and screen, a carpet that lies flat.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class LivingRoomFurnitureTests
{
    private static readonly string[] Tiers = ["01", "02", "03"];
    private static readonly string[] Kinds = ["sofa", "tv", "lamp", "carpet"];

    public static TheoryData<string> Pieces => [.. Kinds.SelectMany(k => Tiers.Select(t => k + "_" + t))];

    private static Node Make(string id)
    {
        Scenes.Register(new SceneRecipe("FurniturePlan", _ => []));
        Runtime.Boot("FurniturePlan");
        Quillo.Content.GameContent.Install();
        var template = Resources.Load<Template>(FurnitureArt.ResourcePrefix + id);
        Assert.NotNull(template);
        return template.Instantiate();
    }

    private static IEnumerable<Vector3> Points(Node piece) =>
        piece.SelfAndDescendants().Select(n => n.GetComponent<MeshRenderer>()).OfType<MeshRenderer>()
            .Where(r => r.Node.Name is not ("Glass" or "Screen" or "Star"))
            .SelectMany(r => r.Mesh!.Vertices.Select(v => Vector3.Transform(v.Position, r.Transform.LocalToWorld)));

    /// <summary>The highest surface of the piece over a floor point, below a height: where something set down there comes to rest.</summary>
    private static float TopAt(Node piece, Vector2 at, float below)
    {
        float top = float.NegativeInfinity;
        foreach (var renderer in piece.SelfAndDescendants().Select(n => n.GetComponent<MeshRenderer>()).OfType<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            var world = renderer.Transform.LocalToWorld;
            for (int t = 0; t + 2 < mesh.IndexCount; t += 3)
            {
                var a = Vector3.Transform(mesh.Vertices[mesh.Indices[t]].Position, world);
                var b = Vector3.Transform(mesh.Vertices[mesh.Indices[t + 1]].Position, world);
                var c = Vector3.Transform(mesh.Vertices[mesh.Indices[t + 2]].Position, world);
                // Where the upright line through the point crosses the triangle, by its corners' weights on the floor.
                float d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
                if (MathF.Abs(d) < 1e-9f) continue;
                float u = ((b.Z - c.Z) * (at.X - c.X) + (c.X - b.X) * (at.Y - c.Z)) / d;
                float v = ((c.Z - a.Z) * (at.X - c.X) + (a.X - c.X) * (at.Y - c.Z)) / d;
                if (u < 0 || v < 0 || u + v > 1) continue;
                float y = u * a.Y + v * b.Y + (1 - u - v) * c.Y;
                if (y < below) top = MathF.Max(top, y);
            }
        }
        return top;
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_fits_its_place_in_the_room(string id)
    {
        var points = Points(Make(id)).ToList();
        Assert.NotEmpty(points);
        const float slack = 0.03f;
        switch (id[..id.IndexOf('_')])
        {
            case "sofa":
                // Within the footprint she walks round, with its cushions at the seat height where she sits and where the bunny sits.
                Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= LivingRoomArt.SofaHalf.X + slack && MathF.Abs(p.Z) <= LivingRoomArt.SofaHalf.Y + slack, $"{id} reaches {p}."));
                foreach (float x in new[] { -0.3f, 0.62f })
                {
                    float top = TopAt(Make(id), new Vector2(x, -0.16f), below: 0.5f);
                    Assert.InRange(top, LivingRoomArt.SeatTop - 0.03f, LivingRoomArt.SeatTop + 0.03f);
                }
                break;
            case "tv":
                var box = FurnitureArt.TelevisionBounds;
                Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= box.X / 2 && p.Y >= -0.001f && p.Y <= box.Y && MathF.Abs(p.Z) <= box.Z / 2, $"{id} reaches {p}, out of its tap box."));
                break;
            case "lamp":
                // What stands at her height keeps to its round footprint; the lamp's head may reach out above her.
                Assert.All(points.Where(p => p.Y < 1.0f), p => Assert.True(new Vector2(p.X, p.Z).Length() <= LivingRoomArt.LampRadius + slack, $"{id} reaches {p}."));
                break;
            case "carpet":
                Assert.All(points, p => Assert.InRange(p.Y, -0.001f, 0.03f));
                break;
        }
    }

    [Theory]
    [InlineData("tv_01")]
    [InlineData("tv_02")]
    [InlineData("tv_03")]
    public void Every_television_brings_its_dark_glass_and_a_screen_that_starts_off(string id)
    {
        var tv = Make(id);
        Assert.NotNull(tv.Find("Glass"));
        var screen = tv.Find("Screen");
        Assert.NotNull(screen);
        Assert.False(screen.ActiveSelf);
        Assert.NotNull(screen.Find("Star"));
    }

    [Fact]
    public void Every_furniture_type_has_its_own_picture()
    {
        Assert.Equal(["T_bed", "T_carpet", "T_chair", "T_curtain", "T_fridge", "T_lamp", "T_sofa", "T_table", "T_tv", "T_wardrobe"], FurnitureScreenKit.Types.Order());
        Assert.Equal(10, FurnitureScreenKit.Types.Select(t => FurnitureScreenKit.IconFor(t)).Distinct().Count());
    }

    /// <summary>All twelve pieces side by side, a row for each type, cheapest on the left, to be looked at.</summary>
    [Fact]
    public void Sheet()
    {
        string? folder = Environment.GetEnvironmentVariable("QUILLO_SHAPES_PREVIEW");
        Assert.SkipWhen(string.IsNullOrEmpty(folder), "QUILLO_SHAPES_PREVIEW names no folder for the pictures.");
        const int tile = 420;
        using var sheet = new SKBitmap(tile * Tiers.Length, tile * Kinds.Length);
        using (var canvas = new SKCanvas(sheet))
        {
            for (int row = 0; row < Kinds.Length; row++)
            {
                for (int column = 0; column < Tiers.Length; column++)
                {
                    var piece = Make(Kinds[row] + "_" + Tiers[column]);
                    var mesh = piece.GetComponent<MeshRenderer>()!.Mesh!;
                    using var picture = ShapePreview.Draw(mesh, tile, yaw: 25, pitch: Kinds[row] == "carpet" ? 55 : 15);
                    using var image = SKImage.FromBitmap(picture);
                    canvas.DrawImage(image, new SKRect(column * tile, row * tile, (column + 1) * tile, (row + 1) * tile), new SKSamplingOptions(SKCubicResampler.Mitchell));
                }
            }
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, "living-room-furniture.png"), png.ToArray());
    }
}
