using Quillo.Game.Pet;

namespace Quillo.Tests.Pet;

public sealed class DirtSetterTests
{
    // On her face the smudges jump in half-seen at one half and grow to full at nothing; elsewhere they are all or nothing.
    [Theory]
    [InlineData(0.8f, "face-001", 0f)]
    [InlineData(0.5f, "face-001", 0.5f)]
    [InlineData(0.2f, "face-001", 0.8f)]
    [InlineData(0f, "face-001", 1f)]
    [InlineData(0.8f, "cheek", 0f)]
    [InlineData(0.5f, "cheek", 1f)]
    [InlineData(0.2f, "cheek", 1f)]
    [InlineData(0f, "cheek", 1f)]
    public void Smudges_follow_the_need(float need, string node, float alpha) =>
        Assert.Equal(alpha, DirtSetter.Alpha(need, 0.5f, node), 4);
}
