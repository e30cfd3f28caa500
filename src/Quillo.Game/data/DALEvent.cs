/*
 * Loads the event table once and answers lookups by a joined key such as "E_EatItem:apple".
 * AllList, FindEvent and the E_ methods load the table on first use, so callers need not call Load
 * themselves. Level, grade, eat and touch lookups only read, while buy and active lookups also
 * change the pet's needs through DALPetStatus. Coins, diamonds and opened items are only carried
 * in the returned event; nothing here pays them out.
 */
using System.Globalization;

namespace Quillo.Game.Data;

/// <summary>A game event, keyed by its type and a value joined with ":", with its coin reward and need changes.</summary>
public sealed class DALEvent
{
    public static readonly string[] EVENT_TYPES = ["E_UpLevel", "E_UpGrade", "E_BuyItem", "E_ActiveItem", "E_EatItem", "E_Touch"];
    public const string CONJUNCTION_CHAR = ":";

    public string EventStr = "E_Type:val";
    public int GiveCoins, GiveDiamonds, AddExpAccelorator;
    public List<string> OpenItem = [], OpenItemType = [];
    public Dictionary<string, double> StatusEffectDict = [];

    private static bool s_m_isloaded;
    private static readonly List<DALEvent> s_m_all_list = [];
    private static readonly Dictionary<string, DALEvent> s_m_all_dict = new(StringComparer.Ordinal);

    public static void Load()
    {
        if (!s_m_isloaded) ReLoad();
    }

    public static void ReLoad()
    {
        // Set before the rows are read, so a Load reached while this method runs returns at once
        // instead of starting over.
        s_m_isloaded = true;
        s_m_all_list.Clear();
        s_m_all_dict.Clear();
        foreach (var row in MREvent.GetList())
        {
            var e = new DALEvent
            {
                EventStr = row.EventStr,
                GiveCoins = row.GiveCoins,
                GiveDiamonds = row.GiveDiamonds,
                AddExpAccelorator = row.AddExpAccelorator,
                OpenItem = row.OpenItem,
                OpenItemType = row.OpenItemType,
                StatusEffectDict = row.StatusEffectDict,
            };
            s_m_all_list.Add(e);
            // For a repeated key the later row wins here while the list keeps both, so AllList can
            // hold an event that FindEvent never returns.
            s_m_all_dict[e.EventStr] = e;
        }
    }

    public static List<DALEvent> AllList()
    {
        Load();
        return s_m_all_list;
    }

    public static DALEvent? FindEvent(string eventStr)
    {
        Load();
        // The match is ordinal, so letter case and spaces count. A key without a row gives null,
        // which callers must expect for levels or items that have no event.
        return s_m_all_dict.GetValueOrDefault(eventStr);
    }

    /// <summary>
    /// Level 3 looks up "E_UpLevel:3"; the invariant culture keeps that text the same under any
    /// system language.
    /// </summary>
    public static DALEvent? E_UpLevel(int level) => FindEvent("E_UpLevel" + CONJUNCTION_CHAR + level.ToString(CultureInfo.InvariantCulture));
    public static DALEvent? E_UpGrade(string gradeId) => FindEvent("E_UpGrade" + CONJUNCTION_CHAR + gradeId);
    public static DALEvent? E_EatItem(string itemId) => FindEvent("E_EatItem" + CONJUNCTION_CHAR + itemId);
    public static DALEvent? E_Touch(string id) => FindEvent("E_Touch" + CONJUNCTION_CHAR + id);

    /// <summary>Its need changes are applied before it is returned.</summary>
    public static DALEvent? E_BuyItem(string itemId) => Applied(FindEvent("E_BuyItem" + CONJUNCTION_CHAR + itemId));

    /// <summary>Its need changes are applied before it is returned.</summary>
    public static DALEvent? E_ActiveItem(string itemId) => Applied(FindEvent("E_ActiveItem" + CONJUNCTION_CHAR + itemId));

    /// <summary>
    /// Makes the buy and active lookups more than a query: asking twice applies the need changes
    /// twice. A missing event changes nothing and stays null.
    /// </summary>
    private static DALEvent? Applied(DALEvent? e)
    {
        if (e is not null) DALPetStatus.UpdateStatusByEffectDict(e.StatusEffectDict);
        return e;
    }

    /// <summary>Reports every item, item type and need that an event names and the stores lack; changes nothing.</summary>
    public static bool TestData()
    {
        // A miss only clears this flag and the loops go on, so one run logs the full set of
        // missing ids.
        bool result = true;
        foreach (var e in AllList())
        {
            foreach (var id in e.OpenItem)
            {
                if (DALPetItem.GetObjById(id) is not null) continue;
                ZorvConsole.Log(e.EventStr + " : Not found Item Id: " + id);
                result = false;
            }
            foreach (var id in e.OpenItemType)
            {
                if (DALItemType.GetObjById(id) is not null) continue;
                ZorvConsole.Log(e.EventStr + " : Not found ItemType Id: " + id);
                result = false;
            }
            // Only the need ids are checked, not the amounts stored under them.
            foreach (var id in e.StatusEffectDict.Keys)
            {
                if (DALPetStatus.GetObjById(id) is not null) continue;
                ZorvConsole.Log(e.EventStr + " : Not found Status Id : " + id);
                result = false;
            }
        }
        return result;
    }

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return EventStr + " " + GiveCoins.ToString(c) + " " + GiveDiamonds.ToString(c) + " " + AddExpAccelorator.ToString(c) + " ";
    }
}

/// <summary>The data layer's display texts.</summary>
public static class DAL
{
    public static class Localization
    {
        /// <summary>The term between "Localization.Get [" and "]", with no lookup: screens translate item ids themselves.</summary>
        public static string Get(string sid) => "Localization.Get [" + sid + "]";
    }
}
