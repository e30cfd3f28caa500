namespace Quillo.Game.App;

/// <summary>A row of food pictures with a running count; the dining shelf does not use it.</summary>
public sealed class FoodPictureShow_DiningRoom : Component
{
    public uint FoodNumber { get; private set; }

    public Func<Node>? FoodUI { get; set; }

    public Node? FoodUIGrid { get; set; }

    public string FoodSpriteName { get; set; } = "";

    /// <summary>Adds one picture, named by <see cref="FoodSpriteName"/>; both arguments are ignored.</summary>
    public void InitTheShowObject(uint count, string spriteName)
    {
        _ = (count, spriteName);
        FoodNumber++;
        if (FoodUI?.Invoke() is not { } picture || FoodUIGrid is null) return;
        if (picture.GetComponent<Quillo.Engine.Ui.Sprite>() is { } sprite) sprite.Texture = Resources.Load<Texture>(FoodSpriteName);
        FoodUIGrid.Add(picture);
    }

    public void DecreaseFoodNumber()
    {
        if (FoodNumber > 0) FoodNumber--;
    }
}
