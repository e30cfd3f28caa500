/*
 * Checks the shapes that MeshBuilder makes, mostly by building a small mesh and testing its
 * vertices and indices directly. The case table pairs each build action with a function giving a
 * point inside the shape, so one theory can judge normals and triangle direction for shapes of any
 * form, then hand the closed ones to the watertight check. The remaining tests build their own
 * meshes for triangle counts, the path of a tube, merging with bone weights, baked light and the
 * fading shadow. Every mesh comes from a new builder, so no test depends on another's order.
 */
using Quillo.Content.Shapes;

namespace Quillo.Tests.Content;

public sealed class ShapeTests
{
    private static readonly Color Pink = Color.Hex(0xFF7AA8);

    /// <summary>A shape, and a point inside it near any point of its surface, from which its normals point away.</summary>
    public sealed record Case(string Name, Action<MeshBuilder> Build, Func<Vector3, Vector3> Inside, bool Closed = true)
    {
        /// <summary>
        /// A record would otherwise print all its members, delegates included; the failure messages
        /// interpolate the case itself and need just its name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The inside point often follows the vertex along the shape's axis but is clamped short of the
    /// ends, so that caps are tested too. For the skirt, a cap vertex at (0.1, 0.3, 0) gets the
    /// inside point (0, 0.25, 0); the outward vector is (0.1, 0.05, 0), whose dot with an upward
    /// normal is 0.05, above zero. Without the clamp it would be exactly zero and fail. The sock
    /// has no caps and uses the vertex's own height.
    /// </summary>
    public static TheoryData<Case> Cases =>
    [
        new Case("ellipsoid", b => b.Ellipsoid(new Vector3(1, 2, 3), new Vector3(0.3f, 0.5f, 0.2f), Pink), _ => new Vector3(1, 2, 3)),
        new Case("ellipsoid mirrored", b =>
        {
            // The scale applies before the move, so the centre (1, 0, 0) goes to (-1, 0, 0) and
            // then to (-1, 1, 0), the inside point below. A mirror reverses the winding of
            // triangles, so this case passes only if the builder turns them back.
            b.Transform = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 1, 0);
            b.Ellipsoid(Vector3.UnitX, new Vector3(0.3f, 0.5f, 0.2f), Pink);
        }, _ => new Vector3(-1, 1, 0)),
        new Case("rounded box", b => b.RoundedBox(Vector3.One, new Vector3(1, 0.5f, 2), 0.1f, Pink, 3), _ => Vector3.One),
        new Case("sharp box", b => b.RoundedBox(Vector3.Zero, new Vector3(1, 0.5f, 2), 0, Pink), _ => Vector3.Zero),
        new Case("pot with a crease", b => b.Lathe([(0.2f, 0), (0.3f, 0.2f), new LathePoint(0.25f, 0.4f, Sharp: true), (0, 0.4f)], Pink, capStart: true),
            p => new Vector3(0, Math.Clamp(p.Y, 0.05f, 0.35f), 0)),
        new Case("pleated skirt", b => b.Lathe([(0.3f, 0), (0.22f, 0.15f), (0.15f, 0.3f)], Pink, 32, pleats: 12, pleatDepth: 0.08f, capStart: true, capEnd: true),
            p => new Vector3(0, Math.Clamp(p.Y, 0.05f, 0.25f), 0)),
        new Case("open sock", b => b.Lathe([(0.05f, 0), (0.06f, 0.2f)], Pink), p => new Vector3(0, p.Y, 0), Closed: false),
        new Case("round limb", b => b.Tube([Vector3.Zero, new Vector3(0, 0.5f, 0), new Vector3(0, 1, 0)], t => 0.1f - 0.03f * t, Pink),
            p => new Vector3(0, Math.Clamp(p.Y, 0, 1), 0)),
        new Case("flat ribbon", b => b.Tube([Vector3.Zero, new Vector3(0, 0, 1)], _ => 0.2f, Pink, flatten: 0.2f, up: Vector3.UnitY, ends: TubeEnd.Flat),
            p => new Vector3(0, 0, Math.Clamp(p.Z, 0.01f, 0.99f))),
        new Case("tapered lock", b => b.Tube([Vector3.Zero, new Vector3(0, -0.5f, 0)], t => 0.05f * (1 - t), Pink, flatten: 0.5f, up: Vector3.UnitZ),
            p => new Vector3(0, Math.Clamp(p.Y, -0.45f, 0), 0)),
        new Case("blob shadow", b => b.BlobShadow(new Vector3(0, 0.003f, 0), new Vector2(0.4f, 0.3f), Color.Black), p => p - Vector3.UnitY, Closed: false),
    ];

    /// <summary>
    /// Three things must agree for each shape: the normals point away from the inside, the
    /// triangles are wound to match their normals, and closed shapes have no gaps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void FrontsAndNormalsFaceOutward(Case shape)
    {
        var builder = new MeshBuilder();
        shape.Build(builder);
        var mesh = builder.ToMesh();
        var v = mesh.Vertices;

        foreach (var vertex in v)
        {
            // Left at its own length, since only the sign of the dot product is used.
            var outward = vertex.Position - shape.Inside(vertex.Position);
            Assert.True(Vector3.Dot(vertex.Normal, outward) > 0, $"{shape}: normal {vertex.Normal} at {vertex.Position} points in");
            Assert.Equal(1, vertex.Normal.Length(), 1e-4f);
        }
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (v[mesh.Indices[i]], v[mesh.Indices[i + 1]], v[mesh.Indices[i + 2]]);
            // The cross product is as long as twice the triangle's area, so one vector serves both
            // for the area check and for the facing check.
            var front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(front.Length() > 1e-9f, $"{shape}: triangle {i / 3} has no area");
            // The three normals are summed because they may differ on a curved surface; the
            // triangle has to agree with their common direction, not with each one.
            Assert.True(Vector3.Dot(front, a.Normal + b.Normal + c.Normal) > 0, $"{shape}: triangle {i / 3} faces against its normals");
        }
        // An open shape has rim edges that belong to one triangle only, which the watertight check
        // would report as cracks.
        if (shape.Closed) AssertWatertight(mesh, shape.Name);
    }

    /// <summary>
    /// Doubling the count around must exactly double the triangles. That holds only while no part
    /// of the mesh has a fixed number of them, so the ellipsoid's rings are pinned at 6 and the
    /// tube's ends are left open.
    /// </summary>
    [Theory]
    [InlineData("ellipsoid")]
    [InlineData("lathe")]
    [InlineData("tube")]
    [InlineData("rounded box")]
    public void TrianglesGrowWithTheCountAround(string shape)
    {
        int Triangles(int n)
        {
            // A new builder for each call, or the second count would include the first.
            var b = new MeshBuilder();
            switch (shape)
            {
                case "ellipsoid": b.Ellipsoid(Vector3.Zero, Vector3.One, Pink, segments: n, rings: 6); break;
                case "lathe": b.Lathe([(1f, 0), (1f, 1)], Pink, segments: n); break;
                case "tube": b.Tube([Vector3.Zero, Vector3.UnitX], _ => 0.1f, Pink, ends: TubeEnd.Open, sides: n); break;
                default: b.RoundedBox(Vector3.Zero, Vector3.One, 0.2f, Pink, cornerSegments: n); break;
            }
            return b.TriangleCount;
        }
        if (shape == "rounded box")
        {
            // Six faces of (2n + 1)² quads.
            Assert.Equal(12 * 5 * 5, Triangles(2));
            // With two triangles to a quad, n = 2 gives 6 × 25 × 2 = 300 and n = 4 gives 6 × 81 ×
            // 2 = 972. The count grows with the square of 2n + 1, so the doubling rule of the
            // other shapes cannot apply here.
            Assert.Equal(12 * 9 * 9, Triangles(4));
        }
        else
        {
            Assert.Equal(2 * Triangles(8), Triangles(16));
        }
    }

    /// <summary>
    /// The bent path has no symmetry, so a tube that missed a control point or ran backwards would
    /// show up in the distances.
    /// </summary>
    [Fact]
    public void TubeRunsFromTheFirstPointToTheLastThroughTheOthers()
    {
        Vector3[] points = [new(0, 1, 0), new(0.3f, 0.8f, 0.1f), new(0.4f, 0.3f, -0.2f), new(0.2f, 0, 0)];
        var builder = new MeshBuilder();
        builder.Tube(points, _ => 0.05f, Pink, flatten: 0.4f, up: Vector3.UnitZ, ends: TubeEnd.Open, segments: 60, sides: 8);
        var vertices = builder.ToMesh().Vertices;

        // Each ring is 9 vertices, the last repeating the first; a ring's middle is the spline's point there.
        Vector3 Centre(int ring) => vertices.Skip(ring * 9).Take(8).Aggregate(Vector3.Zero, (sum, x) => sum + x.Position) / 8;
        Assert.True(Vector3.Distance(points[0], Centre(0)) < 1e-4f);
        // 60 segments lie between 61 rings, so the last ring is number 60.
        Assert.True(Vector3.Distance(points[^1], Centre(60)) < 1e-4f);
        foreach (var inner in points[1..^1])
        {
            // A ring need not fall exactly on an inner point, so the nearest one is taken. The
            // straight legs between the points add up to about 1.38, or 0.023 a segment on
            // average, which is why the limit is 0.02 here and much tighter at the ends.
            float nearest = Enumerable.Range(0, 61).Min(ring => Vector3.Distance(inner, Centre(ring)));
            Assert.True(nearest < 0.02f, $"passes {nearest} from {inner}");
        }

        // The flat sides face the hint: at the start, thin along z (0.4 × 0.05) and wide across.
        var first = vertices.Take(8).Select(x => x.Position - points[0]).ToArray();
        Assert.Equal(0.02f, first.Max(p => MathF.Abs(p.Z)), 1e-3f);
        // The tube sets out obliquely in the xy plane, so its width is measured over x and y
        // together.
        Assert.Equal(0.05f, first.Max(p => new Vector2(p.X, p.Y).Length()), 1e-3f);
    }

    /// <summary>
    /// Merging a builder that has weights with one that has none must still give every vertex a
    /// weight, and must shift the second builder's indices past the first's vertices.
    /// </summary>
    [Fact]
    public void MergedBuildersKeepTheirTrianglesAndWeights()
    {
        var body = new MeshBuilder();
        body.Ellipsoid(Vector3.Zero, Vector3.One, Pink, 8, 4);
        var arm = new MeshBuilder { Weights = new BoneWeights(3, Vector4.UnitX) };
        // Scaled about its own centre first and then moved, the arm is centred on (5, 0, 0) and
        // reaches x = 6; the search for a side vertex below relies on this.
        arm.Transform = Matrix4x4.CreateScale(1, 4, 1) * Matrix4x4.CreateTranslation(5, 0, 0);
        arm.Ellipsoid(Vector3.Zero, Vector3.One, Pink, 8, 4);

        var mesh = MeshBuilder.Merge(body, arm).ToMesh();

        Assert.Equal(body.TriangleCount + arm.TriangleCount, mesh.Indices.Length / 3);
        Assert.NotNull(mesh.Skin);
        // The body was built without weights, so after the merge its vertices hang wholly on bone
        // 0.
        Assert.All(mesh.Skin[..body.VertexCount], w => Assert.Equal(new BoneWeights(0, Vector4.UnitX), w));
        Assert.All(mesh.Skin[body.VertexCount..], w => Assert.Equal(3u, w.Bones));
        // An index below the body's vertex count would tie an arm triangle to the body.
        Assert.All(mesh.Indices[(body.TriangleCount * 3)..], i => Assert.InRange(i, body.VertexCount, mesh.Vertices.Length - 1));
        // Stretched along y, the arm's side normals stay level, as the inverse transpose keeps them.
        var side = mesh.Vertices[body.VertexCount..].First(x => MathF.Abs(x.Position.Y) < 1e-3f && x.Position.X > 5.5f);
        Assert.Equal(Vector3.UnitX.X, side.Normal.X, 1e-4f);
    }

    [Fact]
    public void BakedLightIsDarkerAwayFromTheLightAndNearTheFloor()
    {
        var light = RoomLight.Soft;
        // The colour's fourth component is dropped before the length is taken, so alpha does not
        // count as brightness.
        float Brightness(Vector3 position, Vector3 normal) => light.At(position, normal).ToVector().AsVector3().Length();
        var toLight = Vector3.Normalize(light.ToLight);

        Assert.True(Brightness(Vector3.One, toLight) > Brightness(Vector3.One, -toLight));
        // Both points have the same normal, which leaves height above the floor as the only
        // difference.
        Assert.True(Brightness(new Vector3(0, 0.01f, 0), Vector3.UnitX) < Brightness(new Vector3(0, 1, 0), Vector3.UnitX));

        var builder = new MeshBuilder();
        builder.RoundedBox(new Vector3(0, 0.5f, 0), Vector3.One, 0.1f, Color.White);
        var mesh = builder.ToMesh();
        int version = mesh.Version;
        LightBake.Bake(mesh, light);
        Assert.True(mesh.Version > version);
        // The box is white, so the baked colour can be compared with the light alone, packed the
        // same way.
        Assert.All(mesh.Vertices, x => Assert.Equal(light.At(x.Position, x.Normal).Pack(), x.Color));
    }

    [Fact]
    public void BlobShadowFadesToNothingAtItsRim()
    {
        var builder = new MeshBuilder();
        builder.BlobShadow(Vector3.Zero, new Vector2(1, 1), Color.Black.WithAlpha(0.5f));
        var colours = builder.ToMesh().Vertices.Select(x => (Distance: x.Position.Length(), Alpha: Color.Unpack(x.Color).A)).ToArray();
        // Both radii are 1, so a vertex's distance from the origin runs from 0 at the middle to 1
        // at the rim.
        Assert.All(colours.Where(c => c.Distance > 0.999f), c => Assert.Equal(0, c.Alpha));
        Assert.All(colours.Where(c => c.Distance < 1e-4f), c => Assert.Equal(0.5f, c.Alpha, 0.01f));
    }

    // Welded by position, every edge of a closed surface must be walked once each way: a crack leaves an edge
    // walked once, and a flipped triangle walks one twice the same way.
    private static void AssertWatertight(Mesh mesh, string name)
    {
        // Numbers each distinct position, rounded to 1e-4, so that vertices repeated along a seam
        // or crease count as one point. For example, x = 0.30002 and x = 0.29998 both round to
        // 3000.
        var ids = new Dictionary<(int, int, int), int>();
        int Id(Vector3 p)
        {
            var key = ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
            if (!ids.TryGetValue(key, out int id)) ids[key] = id = ids.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                // The remainder closes the triangle: k = 2 pairs the third corner with the first.
                // The order inside the pair is kept, because it tells which way the edge is
                // walked.
                var edge = (Id(mesh.Vertices[mesh.Indices[i + k]].Position), Id(mesh.Vertices[mesh.Indices[i + (k + 1) % 3]].Position));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{name}: an edge is walked {count} times the same way");
            // Checked for every edge in the table, this covers both directions: a neighbour's edge
            // must exist the other way round.
            Assert.True(edges.ContainsKey((to, from)), $"{name}: an edge has a crack beside it");
        }
    }
}
