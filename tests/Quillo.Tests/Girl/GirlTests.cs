/*
 * Checks the girl's meshes, skeleton and animation clips as data, without opening a window. The
 * skin test ties the meshes to the rig by checking that weighted vertices point at existing bones,
 * and the clip test plays the named clips on a freshly created girl and looks at the resulting
 * skin matrices.
 */
using Quillo.Content.Girl;

namespace Quillo.Tests.Girl;

[Collection(Ui.UiCollection.Name)]
public sealed class GirlTests
{
    public static TheoryData<string> Meshes => ["body", "hair", "face", "dress"];

    private static Mesh MeshOf(string name) => name switch
    {
        "body" => GirlMeshes.Body,
        "hair" => GirlMeshes.Hair,
        "face" => GirlMeshes.Face,
        _ => GirlMeshes.Dress,
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void SkinWeightsSumToOneOnRealBones(string name)
    {
        var mesh = MeshOf(name);
        Assert.NotNull(mesh.Skin);
        foreach (var weights in mesh.Skin!)
        {
            Assert.Equal(1, weights.Weights.X + weights.Weights.Y + weights.Weights.Z + weights.Weights.W, 3);
            // Four bone indices are packed into one number, eight bits each, so k = 2 reads bits
            // 16 to 23. A slot with zero weight has no influence, and its index is not checked.
            for (int k = 0; k < 4; k++)
                if (weights.Weights[k] > 0) Assert.InRange((int)((weights.Bones >> (8 * k)) & 0xFF), 0, GirlRig.Skeleton.Count - 1);
        }
    }

    [Fact]
    public void StaysWithinTheTriangleBudget()
    {
        int triangles = new[] { GirlMeshes.Body, GirlMeshes.Hair, GirlMeshes.Face, GirlMeshes.Dress }.Sum(m => m.Indices.Length / 3);
        Assert.InRange(triangles, 1, 10_500);
    }

    [Fact]
    public void EveryNamedClipExistsAndPosesWithoutNaN()
    {
        var girl = Lumiora.Create();
        var animator = girl.GetComponent<Animator>()!;
        foreach (string name in GirlClips.Names)
        {
            Assert.True(animator.Play(name), name);
            var clip = animator.Current!;
            if (clip.ExpressionAt(clip.Length) is { } face) Assert.True(Face.Expressions.ContainsKey(face), $"{name}: {face}");
            // Thirteen steps of a twelfth go one step past the clip's length, so the pose at and
            // beyond the end is covered too.
            for (int step = 0; step <= 12; step++)
            {
                animator.Advance(clip.Length / 12);
                foreach (var m in animator.SkinMatrices)
                    Assert.False(float.IsNaN(m.M11 + m.M22 + m.M33 + m.M41 + m.M42 + m.M43), name);
            }
        }
    }
}
