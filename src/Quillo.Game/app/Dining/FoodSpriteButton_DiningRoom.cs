using Quillo.Game.Data;
namespace Quillo.Game.App;

/// <summary>A food picture on a dish; a tap eats one unit of it. The dish it sits in is named by the food's item id.</summary>
public sealed class FoodSpriteButton_DiningRoom : Component
{
    public string ItemId { get; set; } = "";

    public EatFoodUIController_DiningRoom? TargetComponent { get; set; }

    protected override void Start()
    {
        TargetComponent ??= EatFoodUIController_DiningRoom.Instance;
        if (Node.Parent is { } dish) ItemId = dish.Name;
    }

    public void FoodButtonClick()
    {
        if (TargetComponent is null)
        {
            ZorvConsole.Log("Eat function target is null");
            return;
        }
        TargetComponent.Eat(Node, true);
    }
}
