using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Game.DevTools;

/// <summary>
/// Checks that a scene's item slots load their items: at the start it loads the economy and cross-checks the event table (each
/// missing id goes to the developers' log), on its first frame it starts every slot that has not loaded, in item-type order, and it
/// keeps the asset cache's size. Its panel steps through the room models under "/ScenesFbxHolder" and through the items of each
/// slot of the room in view, and switches the item in view on or off.
/// </summary>
public sealed class Test_ResourceMgr : Component
{
    public const string HOLDER = "ScenesFbxHolder";
    public const string NOT_FOUND = "notFound";
    public const string PANEL_TITLE = "场景资源测试：";

    public int LoadedResourcesCount;
    public ActivedItemPrefabLoader[] Loaders = [];
    public bool ReStart = true;
    public bool ShowClothUI = true;
    public bool ShowSceneUI = true;
    public ZorvIptController? iptCtl;
    public string currentSceneName = "";
    public ActivedItemPrefabLoader[] FurnitureLoaders = [];

    /// <summary>Pixels of the panel's narrow buttons and of the item type's column.</summary>
    public const float STEP_BUTTON_WIDTH = 44, SWITCH_BUTTON_WIDTH = 56, TYPE_WIDTH = 100;

    // The words of a slot's row, made again only when its item changes, so that drawing the panel allocates nothing.
    private readonly Dictionary<ActivedItemPrefabLoader, (string? Id, string Text)> _rowTexts = [];

    protected override void Start()
    {
        DALPetExp.Load();
        DALEvent.TestData();
    }

    protected override void Update()
    {
        LoadedResourcesCount = ResourceMgr.LoadedResourcesCount();
        if (!ReStart) return;
        ReStart = false;
        LoadAll();
    }

    public void LoadAll()
    {
        Loaders = [.. Node.FindComponents<ActivedItemPrefabLoader>()];
        // An exchange sort that moves a slot only past one whose type compares strictly greater: equal types keep their found order.
        for (int i = 1; i < Loaders.Length; i++)
            for (int j = i; j > 0 && string.Compare(Loaders[j - 1].GetItemTypeId(), Loaders[j].GetItemTypeId(), StringComparison.CurrentCulture) > 0; j--)
                (Loaders[j - 1], Loaders[j]) = (Loaders[j], Loaders[j - 1]);
        foreach (var loader in Loaders)
            if (!loader.IsLoaded) loader.Load();
    }

    public void ChangeItem(ActivedItemPrefabLoader loader, int dir)
    {
        ArgumentNullException.ThrowIfNull(loader);
        string typeId = loader.GetItemTypeId();
        if (DALItemType.GetObjById(typeId) is not { m_itemList.Count: > 0 } type) return;
        var list = type.m_itemList;
        int current = list.FindIndex(item => item.ItemId == loader.m_LoadedItemId);
        if (current < 0) current = list.Count;
        if (loader.ItemTypeId is "T_top" or "T_pants" && DALItemType.GetObjById("T_dress") is { m_itemList.Count: > 0 } dress)
            dress.m_itemList[0].Active();
        foreach (var each in Loaders) each.Unload();
        foreach (var each in Loaders)
            if (each.GetItemTypeId() != typeId) each.Load();
        loader.LoadByItem(list[DALPetItem.FindNextIndex(list, current, dir, false)]);
    }

    protected override void OnGui() => ChangeSceneUI();

    private void ChangeSceneUI()
    {
        if (currentSceneName.Length == 0)
        {
            try { ChangeScene(0); }
            catch (InvalidOperationException) { currentSceneName = NOT_FOUND; }
        }
        Gui.BeginArea(new Rect(0, 0, Gui.Width, Gui.Height));
        Gui.BeginHorizontal();
        Gui.LayoutLabel(PANEL_TITLE);
        if (Gui.LayoutButton("<", STEP_BUTTON_WIDTH)) ChangeScene(-1);
        Gui.LayoutLabel(currentSceneName);
        if (Gui.LayoutButton(">", STEP_BUTTON_WIDTH)) ChangeScene(1);
        Gui.EndHorizontal();
        foreach (var loader in FurnitureLoaders) GUIChangeItem(loader);
        Gui.EndArea();
    }

    private void GUIChangeItem(ActivedItemPrefabLoader loader)
    {
        Gui.BeginHorizontal();
        Gui.LayoutLabel(loader.GetItemTypeId(), TYPE_WIDTH);
        if (Gui.LayoutButton("<", STEP_BUTTON_WIDTH)) ChangeItem(loader, -1);
        // What is left of the row after the two buttons that follow wraps the item's words.
        Gui.LayoutLabel(RowText(loader), Gui.LayoutRemaining - STEP_BUTTON_WIDTH - SWITCH_BUTTON_WIDTH - 3 * Gui.Spacing);
        if (Gui.LayoutButton(">", STEP_BUTTON_WIDTH)) ChangeItem(loader, 1);
        var shown = loader.m_LoadedItemId is { } id ? DALPetItem.GetObjById(id) : null;
        if (shown is { m_isActive: true })
        {
            if (Gui.LayoutButton("Off", SWITCH_BUTTON_WIDTH))
            {
                shown.UnActive();
                string typeId = loader.GetItemTypeId();
                foreach (var each in Loaders)
                    if (each.GetItemTypeId() != typeId) each.LoadActived();
                loader.LoadActived();
            }
        }
        else if (Gui.LayoutButton("On", SWITCH_BUTTON_WIDTH)) shown?.Active();
        Gui.EndHorizontal();
    }

    private string RowText(ActivedItemPrefabLoader loader)
    {
        string? id = loader.m_LoadedItemId;
        if (_rowTexts.TryGetValue(loader, out var kept) && kept.Id == id) return kept.Text;
        string text = id ?? "";
        if (loader.IsLoaded && DALPetItem.GetObjById(id!) is { } item) text += " " + item.ResourceId + " " + item.ItemAboutSID;
        _rowTexts[loader] = (id, text);
        return text;
    }

    /// <summary>Hides the room model in view and shows the one <paramref name="dir"/> places on, round the holder's children.</summary>
    /// <exception cref="InvalidOperationException">The scene has no holder, or the holder no room models.</exception>
    private void ChangeScene(int dir)
    {
        var holder = Scenes.Current.Roots.FirstOrDefault(n => n.Name == HOLDER && !n.IsDestroyed)
            ?? throw new InvalidOperationException("The scene has no \"/" + HOLDER + "\".");
        int count = holder.Children.Count;
        if (count == 0) throw new InvalidOperationException("\"/" + HOLDER + "\" holds no room models.");
        int index = 0;
        for (; index < count; index++)
        {
            var child = holder.Children[index].Node;
            if (child.Name != currentSceneName) continue;
            child.SetActive(false);
            break;
        }
        var next = holder.Children[((dir + count + index) % count + count) % count].Node;
        next.SetActive(true);
        currentSceneName = next.Name;
        FurnitureLoaders = [.. next.GetComponentsInChildren<ActivedItemPrefabLoader>()];
    }
}
