/*
 * Joins the fixed catalogue table with the player's saved state for each item. ReLoad creates the
 * items, links upgrades with the items below them, then copies the saved rows on top and deletes
 * rows whose item is gone. Afterwards each change of state goes through an instance method that
 * alters the fields and saves that one item's row. Buy, Eat and Active also return the matching
 * DALEvent, or null. None of them checks price, level or unlock state, so that is left to the
 * caller.
 */
using System.Globalization;

namespace Quillo.Game.Data;

/// <summary>One catalogue item with its saved state, and, class-level, all items. At most one item of a type is active.</summary>
public sealed class DALPetItem
{
    public string ItemId = "", ItemTypeId = "", ItemNameSID = "", ItemAboutSID = "", ResourceId = "";
    public int UnlockLevel, UnlockCoins, UnlockDiamonds, ExpAcceloratorPoint, UpgradeSeconds, Flag;
    public List<string> LowItemIdList = [];
    public readonly List<DALPetItem> m_upperItemList = [];
    public readonly List<DALPetItem> m_lowerItemList = [];
    public bool m_isUnlock;
    public bool m_isNewUnlock;
    public bool m_isActive;
    public int m_bought_count;

    private static bool s_m_isloaded;
    private static readonly List<DALPetItem> s_m_all_list = [];
    private static readonly Dictionary<string, DALPetItem> s_m_all_dict = new(StringComparer.Ordinal);

    public static void Load()
    {
        if (!s_m_isloaded) ReLoad();
    }

    public static void ReLoad()
    {
        s_m_isloaded = true;
        s_m_all_list.Clear();
        s_m_all_dict.Clear();
        foreach (var row in MRItem.GetList())
        {
            var item = new DALPetItem
            {
                ItemId = row.ItemId,
                ItemTypeId = row.ItemTypeId,
                ItemNameSID = row.ItemNameSID,
                ItemAboutSID = row.ItemAboutSID,
                ResourceId = row.ResourceId,
                UnlockLevel = row.UnlockLevel,
                UnlockCoins = row.UnlockCoins,
                UnlockDiamonds = row.UnlockDiamonds,
                ExpAcceloratorPoint = row.ExpAcceloratorPoint,
                UpgradeSeconds = row.UpgradeSeconds,
                Flag = row.Flag,
                LowItemIdList = row.LowItemIdList,
            };
            s_m_all_list.Add(item);
            s_m_all_dict[item.ItemId] = item;
        }
        // A second pass, because a lower item's row may come after the item that names it. Each
        // link is entered on both sides, so the upper and lower lists agree.
        foreach (var item in s_m_all_list)
        {
            foreach (var id in item.LowItemIdList)
            {
                if (s_m_all_dict.TryGetValue(id, out var lower))
                {
                    item.m_lowerItemList.Add(lower);
                    lower.m_upperItemList.Add(item);
                }
                else ZorvConsole.Log(item.ItemId + " : Not Found Lower Item Obj Id : " + id);
            }
        }
        if (s_m_all_list.Count == 0)
        {
            // No catalogue at all means its table did not read, not that every item was withdrawn: the saved rows are the
            // player's, and the next start with a readable catalogue loads them again.
            ZorvConsole.Log("DALPetItem:Reload: the catalogue holds no items; the saved item rows are left as they are.");
            return;
        }
        int gone = 0;
        foreach (var record in MWPetItem.GetList())
        {
            if (s_m_all_dict.TryGetValue(record.ItemId, out var item))
            {
                item.m_isUnlock = record.IsUnlocked;
                item.m_isNewUnlock = record.IsNewUnlocked;
                item.m_isActive = record.IsActive;
                item.m_bought_count = record.BoughtCount;
                continue;
            }
            // The row belongs to no catalogue item and is deleted. A failed deletion is logged and
            // the loop goes on, so the count covers rows found, not rows removed.
            gone++;
            try
            {
                MWPetItem.Delete(record.ItemId);
            }
            catch (Exception error)
            {
                ZorvConsole.Log(error);
            }
        }
        if (gone > 0) ZorvConsole.Log("DALPetItem:Reload:清除不存在的PetItem记录数：" + gone.ToString(CultureInfo.InvariantCulture));
    }

    public static List<DALPetItem> AllList()
    {
        Load();
        return s_m_all_list;
    }

    public static DALPetItem? GetObjById(string id)
    {
        Load();
        return s_m_all_dict.GetValueOrDefault(id);
    }

    /// <summary>Steps |offset| places, wrapping, passing over hidden items unless asked; the start when only hidden items are met.</summary>
    public static int FindNextIndex(IReadOnlyList<DALPetItem> itemList, int currentIndex, int offset, bool showHiddenItem)
    {
        int n = itemList.Count;
        int direction = offset >= 0 ? 1 : -1;
        int steps = Math.Abs(offset);
        // An empty list hands back the index unchanged, so the caller must not index with it
        // unchecked.
        if (steps == 0 || n == 0) return currentIndex;
        int index = currentIndex;
        for (int step = 0; step < steps; step++)
        {
            int moves = 0;
            do
            {
                // The added n is needed because % keeps the sign in C#: from 0 one step back in a
                // list of 4 gives -1, then 3. From 3 one step on gives 0.
                index = ((index + direction) % n + n) % n;
                // n moves come round to the start again, so one more proves that no item can be
                // shown; without this limit a list of hidden items would loop forever.
                if (++moves > n) return currentIndex;
            }
            while (!showHiddenItem && itemList[index].IsHiddenItem());
        }
        return index;
    }

    /// <summary>Records one more bought and adds its accelerator points; takes no coins.</summary>
    public DALEvent? Buy()
    {
        m_bought_count++;
        Save();
        // Points below 1 add nothing, and the accelerator wraps past 100, so a purchase can also
        // lower it.
        DALPetExp.AddExpAccelerator(ExpAcceloratorPoint);
        // This lookup applies the event's need changes itself, so the caller must not apply them
        // again. Null means that the item has no event; the purchase still counts.
        return DALEvent.E_BuyItem(ItemId);
    }

    /// <summary>Null, and nothing changed, when none is bought; the caller applies the event's need changes.</summary>
    public DALEvent? Eat()
    {
        if (m_bought_count <= 0) return null;
        m_bought_count--;
        Save();
        // E_EatItem only looks the event up, unlike E_BuyItem. Null can also mean that the item
        // was eaten but has no event.
        return DALEvent.E_EatItem(ItemId);
    }

    public DALEvent? Active()
    {
        if (m_isActive) return null;
        // The others are switched off first, and each one that was active saves its own row. An
        // entry with the same id is passed over because it shares this item's row. An item of
        // unknown type skips this and still becomes active.
        if (GetItemType() is { } type)
            foreach (var other in type.m_itemList)
                if (other != this && other.ItemId != ItemId) other.UnActive();
        m_isActive = true;
        Save();
        return DALEvent.E_ActiveItem(ItemId);
    }

    /// <summary>
    /// The result tells whether anything changed; an inactive item is not saved again.
    /// </summary>
    public bool UnActive()
    {
        if (!m_isActive) return false;
        m_isActive = false;
        Save();
        return true;
    }

    public bool Unlock()
    {
        if (m_isUnlock) return false;
        // Both marks are set together, but SetNewUnlockFalse clears only the second. A later
        // Unlock then returns false, so the item does not show as new twice.
        m_isUnlock = m_isNewUnlock = true;
        Save();
        return true;
    }

    public bool SetNewUnlockFalse()
    {
        if (!m_isNewUnlock) return false;
        m_isNewUnlock = false;
        Save();
        return true;
    }

    /// <summary>
    /// Writes only the player's state under the item's id; catalogue values come from the table at
    /// each load.
    /// </summary>
    public bool Save() => MWPetItem.Save(ItemId, m_isUnlock, m_isNewUnlock, m_isActive, m_bought_count);

    public bool IsUnlock() => m_isUnlock;
    public bool IsNewUnlock() => m_isNewUnlock;
    public bool IsActive() => m_isActive;
    public bool IsBought() => m_bought_count > 0;
    public int GetBoughtCount() => m_bought_count;
    /// <summary>
    /// Tests the lowest bit alone, so other bits do not matter: a Flag of 3 is hidden, 2 is not.
    /// </summary>
    public bool IsHiddenItem() => (Flag & 1) != 0;
    public string GetResourceId() => ResourceId;
    public List<DALPetItem> GetUpperItemList() => m_upperItemList;
    public List<DALPetItem> GetLowerItemList() => m_lowerItemList;
    public DALItemType? GetItemType() => DALItemType.GetObjById(ItemTypeId);
    public string GetItemName() => DAL.Localization.Get(ItemNameSID);
    public string GetItemAbout() => DAL.Localization.Get(ItemAboutSID);

    /// <summary>
    /// A missing template is logged with both ids and returned as null, so callers must handle
    /// null.
    /// </summary>
    public Template? GetResourceObj()
    {
        var template = ResourceMgr.GetResourceById(ResourceId);
        if (template is null) ZorvConsole.Log("Item : " + ItemId + " Not Found Resource Id : " + ResourceId);
        return template;
    }

    public override string ToString() =>
        "DAL.DALPetItem " + ItemId + " " + ItemTypeId + " " + m_isUnlock + " " + m_isNewUnlock + " " + m_isActive + " " + m_bought_count.ToString(CultureInfo.InvariantCulture);
}
