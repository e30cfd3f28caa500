using Quillo.Engine.Ui;

namespace Quillo.Game.App;

/// <summary>A page button of the food shop: brings its page to the middle.</summary>
public sealed class PickFood_PageSlider : Component
{
    public Widget? _target { get; set; }

    public void Click()
    {
        if (_target is not null) Node.FindComponent<ScrollView>()?.CentreOn(_target);
    }
}
