namespace Quillo.Content;

/// <summary>The rooms of the home registered together: the living room, where she lives.</summary>
public static class HomeSceneRecipe
{
    public static IEnumerable<SceneRecipe> Recipes { get; } =
    [
        LivingRoomRecipe.Recipe,
    ];
}
