using Quillo.Game.Data;
namespace Quillo.Game.App;

/// <summary>Eats, as a drop, every food picture put under its object; one whose dish is gone is left alone.</summary>
public sealed class DestroyEatedFood : Component
{
    private readonly List<Node> _eaten = [];

    protected override void Update()
    {
        if (EatFoodUIController_DiningRoom.Instance is not { } shelf) return;
        foreach (var child in Node)
        {
            if (_eaten.Contains(child) || child.GetComponent<FoodSpriteButton_DiningRoom>() is null) continue;
            _eaten.Add(child);
            shelf.Eat(child, false);
            ZorvConsole.Log("Eat" + child.Name);
        }
        _eaten.RemoveAll(n => n.IsDestroyed);
    }
}
