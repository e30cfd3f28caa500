/*
 * Builds a category tree from the flat type table and hangs the catalogue items on it. ReLoad
 * works in three passes: it creates the types, links parents with children, then attaches the
 * items from DALPetItem.AllList, which loads the catalogue if needed. The static getters load on
 * first use; instance members read what ReLoad built. The item lists hold the objects present at
 * that moment, so a reload of DALPetItem must be followed by a reload here.
 */
namespace Quillo.Game.Data;

/// <summary>An item category in a tree, with the items of the category in catalogue order; read-only once loaded.</summary>
public sealed class DALItemType
{
    public string ItemTypeId = "", ItemTypeNameSID = "", ItemTypeAboutSID = "", ParentItemTypeId = "";
    public int UnlockLevel = -1;
    public int UnlockCoins, UnlockDiamonds;
    public DALItemType? m_parentObj;
    public readonly List<DALItemType> m_childrenList = [];
    public readonly List<DALPetItem> m_itemList = [];

    private static bool s_m_isloaded;
    private static readonly List<DALItemType> s_m_all_list = [];
    private static readonly Dictionary<string, DALItemType> s_m_all_dict = new(StringComparer.Ordinal);
    private static readonly List<DALItemType> s_m_root_list = [];

    public static void Load()
    {
        if (!s_m_isloaded) ReLoad();
    }

    public static void ReLoad()
    {
        s_m_isloaded = true;
        s_m_all_list.Clear();
        s_m_all_dict.Clear();
        foreach (var row in MRItemType.GetList())
        {
            var type = new DALItemType
            {
                ItemTypeId = row.ItemTypeId,
                ItemTypeNameSID = row.ItemTypeNameSID,
                ItemTypeAboutSID = row.ItemTypeAboutSID,
                ParentItemTypeId = row.ParentItemTypeId,
                UnlockLevel = row.UnlockLevel,
                UnlockCoins = row.UnlockCoins,
                UnlockDiamonds = row.UnlockDiamonds,
            };
            s_m_all_list.Add(type);
            s_m_all_dict[type.ItemTypeId] = type;
        }
        s_m_root_list.Clear();
        // Linking waits until all types are in the dictionary, because a parent's row may come
        // after its child's.
        foreach (var type in s_m_all_list)
        {
            // A type whose parent id is unknown becomes a root, and so does one that names itself,
            // which keeps it out of its own children list.
            if (type.ParentItemTypeId != type.ItemTypeId && s_m_all_dict.TryGetValue(type.ParentItemTypeId, out var parent))
            {
                type.m_parentObj = parent;
                parent.m_childrenList.Add(type);
            }
            else s_m_root_list.Add(type);
        }
        foreach (var item in DALPetItem.AllList())
        {
            // An item of unknown type is logged and joins no category, but it stays in
            // DALPetItem.AllList.
            if (s_m_all_dict.TryGetValue(item.ItemTypeId, out var type)) type.m_itemList.Add(item);
            else ZorvConsole.Log(item.ItemId + " : Not Found ItemType Id : " + item.ItemTypeId);
        }
    }

    public static DALItemType? GetObjById(string id)
    {
        Load();
        return s_m_all_dict.GetValueOrDefault(id);
    }

    public static List<DALItemType> AllList()
    {
        Load();
        return s_m_all_list;
    }

    public static List<DALItemType> RootList()
    {
        Load();
        return s_m_root_list;
    }

    public bool HasParent() => m_parentObj is not null;
    public DALItemType? GetParent() => m_parentObj;
    public List<DALItemType> GetChildrenList() => m_childrenList;
    public List<DALPetItem> GetItemList() => m_itemList;
    public string GetItemTypeName() => DAL.Localization.Get(ItemTypeNameSID);
    public string GetItemTypeAbout() => DAL.Localization.Get(ItemTypeAboutSID);

    /// <summary>Adds the bought items of this type, then of its descendants down to the depth, in tree order; the bought count summed.</summary>
    public int FillBoughtItemList(List<DALPetItem> boughtPetItemList, int recursiveDepth)
    {
        // The list is added to and not cleared, so entries from the caller's earlier use remain;
        // the sum covers this call only.
        int sum = 0;
        foreach (var item in m_itemList)
        {
            if (item.m_bought_count == 0) continue;
            boughtPetItemList.Add(item);
            sum += item.m_bought_count;
        }
        // Depth 0 stops at this type, 1 adds its children, 2 their children. With 2 bought of one
        // item here and 3 of one item in a child, depth 0 returns 2 with one entry added, and
        // depth 1 returns 5 with two.
        if (recursiveDepth > 0)
            foreach (var child in m_childrenList) sum += child.FillBoughtItemList(boughtPetItemList, recursiveDepth - 1);
        return sum;
    }

    public override string ToString() => "DAL.DALItemType " + ItemTypeId + " " + ParentItemTypeId;
}
