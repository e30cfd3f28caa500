using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// A slot of the scene bound to one item category: it shows the category's active item (or its first) by hanging a copy of the
/// item's template under itself. The shops step a slot through its category to preview items; the upgrade watcher reloads it.
/// </summary>
public class ActivedItemPrefabLoader : Component
{
    /// <summary>The category; empty means the node's own name, which is then kept here.</summary>
    public string ItemTypeId = "";
    public bool LoadDefaultWhenNoActived = true;
    public bool LoadDefaultAlways;
    public bool NotLoadWhenLoaded = true;
    public string? m_LoadedItemId;
    public DALPetItem? m_loadedItemObj;

    public string? LoadedItemId => m_LoadedItemId;
    public DALPetItem? LoadedItem => m_loadedItemObj;
    public bool IsLoaded => !string.IsNullOrEmpty(m_LoadedItemId);

    protected override void Start() => Load();

    public string GetItemTypeId()
    {
        if (string.IsNullOrEmpty(ItemTypeId)) ItemTypeId = Node.Name;
        return ItemTypeId;
    }

    /// <summary>Shows what the slot should show, unless it already shows something and is told to keep it.</summary>
    public void Load()
    {
        GetItemTypeId();
        if (IsLoaded && NotLoadWhenLoaded) return;
        if (LoadDefaultAlways) LoadDefault();
        else LoadActived();
    }

    public void LoadActived()
    {
        if (DALItemType.GetObjById(GetItemTypeId()) is not { } type)
        {
            ZorvConsole.Log("ActivedItemPrefabLoader:LoadAcitved:Not Found Item Type Id : " + ItemTypeId + " @scene:" + Scenes.Current.Name);
            return;
        }
        if (GetActivedItemByItemType(type) is { } active) LoadByItem(active);
        else if (LoadDefaultWhenNoActived) LoadDefault();
    }

    public void LoadDefault()
    {
        if (DALItemType.GetObjById(GetItemTypeId()) is not { } type)
        {
            ZorvConsole.Log("ActivedItemPrefabLoader:LoadDefault:Not Found Item Type Id : " + ItemTypeId + " @scene:" + Scenes.Current.Name);
            return;
        }
        if (GetDefaultItemByItemType(type) is not { } first)
        {
            ZorvConsole.Log("ActivedItemPrefabLoader:LoadDefault:Not Found Default Item, Item Type Id : " + ItemTypeId + " @scene:" + Scenes.Current.Name);
            return;
        }
        LoadByItem(first);
    }

    /// <summary>Shows this item, and its lower items in the first slots of their categories; null shows nothing.</summary>
    public virtual void LoadByItem(DALPetItem? item)
    {
        TransformDestroyAllChildrenObject(Transform);
        if (item is null)
        {
            SetLoadedItem(null);
            return;
        }
        // An item without a template empties the slot and still counts as shown.
        if (!string.IsNullOrEmpty(item.ResourceId) && item.GetResourceObj() is { } template) HangUnder(template, Transform);
        if (item.m_lowerItemList.Count > 0)
        {
            var slots = Node.FindComponents<ActivedItemPrefabLoader>().ToList();
            foreach (var lower in item.m_lowerItemList)
                slots.FirstOrDefault(s => s.GetItemTypeId() == lower.ItemTypeId)?.LoadByItem(lower);
        }
        SetLoadedItem(item);
    }

    /// <summary>Forgets which item is shown, so that the next <see cref="Load"/> loads again; what is shown stays.</summary>
    public void Unload() => m_LoadedItemId = null;

    public void SetLoadedItem(DALPetItem? item)
    {
        m_loadedItemObj = item;
        m_LoadedItemId = item?.ItemId;
    }

    public static DALPetItem? GetActivedItemByItemType(DALItemType type) => type.GetItemList().FirstOrDefault(i => i.m_isActive);

    public static DALPetItem? GetDefaultItemByItemType(DALItemType type) => type.GetItemList().FirstOrDefault();

    /// <summary>Removes every child; they go at the end of the frame.</summary>
    public static void TransformDestroyAllChildrenObject(Transform transform)
    {
        foreach (var child in transform.Children.ToArray()) Node.Destroy(child.Node);
    }

    /// <summary>A copy of the template under the parent, keeping the pose the template gave its root.</summary>
    public static Node HangUnder(Template template, Transform parent) => template.Instantiate(parent);

    /// <summary>For a developer's test button: shows an item by id.</summary>
    public void Test_LoadByItemId(string id)
    {
        var item = DALPetItem.GetObjById(id);
        LoadByItem(item);
        if (item is not null) Log.Info("resourceId : " + item.ResourceId);
        else Log.Error("Not Found Item Id : " + id);
        Log.Info("LoadedResourcesCount : " + ResourceMgr.LoadedResourcesCount());
    }

    /// <summary>For a developer's test button: hangs a template by resource id.</summary>
    public void Test_LoadByResourceId(string resourceId)
    {
        TransformDestroyAllChildrenObject(Transform);
        if (ResourceMgr.GetResourceById(resourceId) is { } template) HangUnder(template, Transform);
        else Log.Error("Not Found Resource : " + resourceId);
        Log.Info("LoadedResourcesCount : " + ResourceMgr.LoadedResourcesCount());
    }
}
