using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>
/// The food categories: one button per category, each named by its item type id. A tap remembers the category and opens the food
/// shop on its page; a category above her level shows a lock, yet still opens the shop.
/// </summary>
public sealed class FoodStore_UIController : Component
{
    public const string SHOP_SCENE = "Scene_PickFood";
    public const string LOCK_SPRITE = "Lock-Upgradeawards";

    /// <summary>The lock picture put on a locked category's "Sprite" child.</summary>
    public Texture? LockTexture { get; set; }

    protected override void Start()
    {
        int level = DALPetExp.GetCurrentLevel();
        foreach (var button in Node.GetComponentsInChildren<Button>(includeHidden: true))
        {
            var sender = button.Node;
            if (DALItemType.GetObjById(sender.Name) is { } type && level < type.UnlockLevel
                && sender.Find("Sprite")?.GetComponent<Sprite>() is { } sprite)
                sprite.Texture = LockTexture ?? Resources.Load<Texture>(LOCK_SPRITE);
            button.Clicked += () => ClickFoodButton(sender);
        }
    }

    public void ClickFoodButton(Node sender)
    {
        DALPetInfo.CurrentPage = sender.Name;
        ZorvConsole.Log(DALPetInfo.CurrentPage);
        SceneChangerBehaviourScript.GotoScene(SHOP_SCENE, true);
    }
}
