using Quillo.Engine.Ui;
using Quillo.Game.Pet;

namespace Quillo.Content.Ui;

/// <summary>
/// The walking hint of the rooms: a white pill with footsteps over a pulsing ring on the floor, pinned to a point of the floor
/// until the first walk order.
/// </summary>
public static class WalkHint
{
    public static Node Build(Transform floorPoint)
    {
        var ring = new Node("Ring") { new Widget(new Vector2(70, 34)), new Sprite(Theme.Ring(Color.White, 70, 6), SpriteMode.Simple) };
        ring.GetComponent<Widget>()!.Squash = 0.45f;
        var pill = new Node("Pill")
        {
            new Widget(new Vector2(256, 52)),
            new Sprite(Theme.Pill(Color.White, Theme.LavenderDeep, 52, Theme.ButtonShadow, 3)) { Outset = new Vector4(Theme.ButtonShadow) },
            new Node("Steps") { new Widget(new Vector2(30)), new Sprite(Icons.Get(Icons.Footsteps)) }.At(0, 0.5f, 26, 2),
            Kit.Label("guide_move", size: 18, color: Theme.Plum, name: "Text", width: 196).At(0.5f, 0.5f, 22, 2),
        };
        var hint = new Node("WalkHint") { new Widget(new Vector2(250, 116)) { Pivot = new Vector2(0.5f, 0.12f) }, ring.At(0.5f, 0, 0, 14), pill.At(0.5f, 1, 0, -28) };
        var guide = new PanelGuide { _guide = hint.GetComponent<Widget>(), _guidetransform = floorPoint };
        // The ring breathes and the pill bobs, so the eye finds them.
        hint.Add(new HintPulse(ring.GetComponent<Widget>()!, pill.GetComponent<Widget>()!));
        return Kit.CanvasRoot("GuideCanvas", new Node("Guide") { guide }, hint).Depth(5);
    }

    private sealed class HintPulse(Widget ring, Widget pill) : Component
    {
        private readonly Vector2 _pillAt = pill.Offset;

        protected override void Update()
        {
            float t = Time.Now;
            ring.Scale = new Vector2(1 + 0.18f * MathF.Sin(t * 4));
            ring.Alpha = 0.65f + 0.35f * MathF.Cos(t * 4);
            pill.Offset = _pillAt + new Vector2(0, 5 * MathF.Sin(t * 3));
        }
    }
}
