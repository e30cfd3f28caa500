using Quillo.Engine.Ui;

namespace Quillo.Game;

/// <summary>Every shown button under its node, and its own, keeps its normal picture when hovered, pressed or disabled.</summary>
public sealed class ButtonSprite2Normal : Component
{
    protected override void Start()
    {
        foreach (var button in Node.GetComponentsInChildren<Button>())
        {
            // A state without a picture of its own shows the normal one.
            button.HoverArt = button.PressedArt = button.DisabledArt = null;
        }
    }
}
