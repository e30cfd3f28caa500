using System.Collections;

namespace Quillo.Game.App;

/// <summary>The opening of a hinged leaf, played once when it is switched on; the leaf's node sits on the hinge.</summary>
public sealed class DoorSwing : Component
{
    /// <summary>Degrees about the hinge's up axis, from the closed turn.</summary>
    public float OpenAngle { get; set; } = 100;

    public float Seconds { get; set; } = 0.7f;

    /// <summary>The scene the open door leads into, under the room's cover; null for a door that only opens.</summary>
    public string? LeadsTo { get; set; }

    protected override void OnEnable()
    {
        var open = Maths.Euler(Transform.LocalEuler + new Vector3(0, OpenAngle, 0));
        this.RotateTo(Transform, open, Seconds).SetEase(Ease.OutBack);
        if (!string.IsNullOrEmpty(LeadsTo)) StartRoutine(GoThrough(LeadsTo));
    }

    private IEnumerator GoThrough(string scene)
    {
        // Long enough to see the dresses inside.
        yield return Wait.Seconds(Seconds + 0.3f);
        if (FadeIn.main is { IsDestroyed: false } cover)
        {
            cover.StartFadeOut(1);
            yield return Wait.Seconds(1);
        }
        SceneChangerBehaviourScript.GotoScene(scene, true);
    }
}
