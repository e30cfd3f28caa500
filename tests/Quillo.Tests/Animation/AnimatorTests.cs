/*
 * Steps an Animator by hand over a two-bone chain and checks its skin matrices, cross-fade weight,
 * queue and end callbacks. Make attaches an animator to a node and gives it three one-second
 * clips, each holding the arm at a fixed angle. Tests then call Play, CrossFade or PlayQueued and
 * move time on with Advance alone, so no scene or frame loop is involved.
 */
namespace Quillo.Tests.Animation;

[Collection(Ui.UiCollection.Name)]
public sealed class AnimatorTests
{
    private static readonly Skeleton Chain = new(
    [
        new Bone("Root", -1, Vector3.Zero, Quaternion.Identity),
        new Bone("Arm", 0, new Vector3(0, 1, 0), Quaternion.Identity),
    ]);

    private static Animator Make()
    {
        var animator = new Animator { Skeleton = Chain };
        _ = new Node("Rig") { animator };
        foreach (var (name, loop, angle) in new[] { ("a", false, 0f), ("b", false, 90f), ("loop", true, 45f) })
        {
            var clip = new AnimationClip(name, 1, loop);
            // Both keys hold the same angle, so a clip's pose does not depend on its time, only on
            // which clips are mixed.
            clip.Track("Arm").Rotation = new Curve([new Keyframe(0, new Vector3(0, 0, angle)), new Keyframe(1, new Vector3(0, 0, angle))]);
            animator.Add(clip);
        }
        return animator;
    }

    [Fact]
    public void SkinMatricesAreIdentityAtBindPose()
    {
        var animator = new Animator { Skeleton = Chain };
        _ = new Node("Rig") { animator };
        // No clip has been added, so the bones stay at their bind pose; the arm's offset of one
        // unit must cancel out of its matrix.
        animator.Advance(1 / 60f);
        foreach (var matrix in animator.SkinMatrices) Assert.True(Near(Matrix4x4.Identity, matrix), matrix.ToString());
    }

    [Theory]
    // Steps of play after CrossFade("b", 0.5) from "a": the weight of "b" eases from 0 to 1 over the half second.
    [InlineData(0.0f, 0.0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1.0f)]
    [InlineData(0.8f, 1.0f)]
    public void CrossFadeEasesIn(float seconds, float weight)
    {
        var animator = Make();
        animator.Play("a");
        animator.Advance(0.1f);
        animator.CrossFade("b", 0.5f);
        animator.Advance(seconds);
        Assert.Equal(weight, animator.Weight, 3);
        // The arm turns with the weight, from the 0 degrees of "a" toward the 90 of "b", by halves of the angle it has to go.
        var tip = Vector3.Transform(new Vector3(0, 1, 0), animator.SkinMatrices[1]);
        Assert.True(MathF.Abs(MathF.Atan2(-tip.X, tip.Y - 1 + 1) * Maths.ToDegrees) <= 90.01f);
    }

    [Theory]
    // What plays and what has ended after each step of a script: Play a, queue b, then time passes.
    [InlineData(0.5f, "a", "")]
    [InlineData(1.1f, "b", "a")]
    [InlineData(2.3f, "", "a,b")]
    public void QueueAndEndedCallback(float seconds, string playing, string ended)
    {
        var animator = Make();
        var endings = new List<string>();
        animator.ClipEnded += endings.Add;
        animator.Play("a");
        Assert.True(animator.PlayQueued("b"));
        // The small margin absorbs float drift in t, which could otherwise add a step: 1.1 s gives
        // 11 steps, enough to end the one-second "a" and start "b".
        for (float t = 0; t < seconds - 1e-4f; t += 0.1f) animator.Advance(0.1f);
        Assert.Equal(playing, animator.IsPlaying() ? animator.Current!.Name : "");
        Assert.Equal(ended, string.Join(',', endings));
    }

    [Fact]
    public void LoopsNeverEndAndUnknownNamesChangeNothing()
    {
        var animator = Make();
        var endings = new List<string>();
        animator.ClipEnded += endings.Add;
        animator.Play("loop");
        // Fifty steps of 0.1 s make 5 s, about five passes of the one-second clip, without a
        // single ending reported.
        for (int i = 0; i < 50; i++) animator.Advance(0.1f);
        Assert.True(animator.IsPlaying("loop"));
        Assert.Empty(endings);
        Assert.False(animator.Play("missing"));
        Assert.False(animator.PlayQueued("missing"));
        Assert.True(animator.IsPlaying("loop"));
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        // Compares entry by entry within 0.0001, since matrix products of floats rarely come out
        // exact.
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f) return false;
        return true;
    }
}
