/*
 * Turns tables of the configuration database into lists of plain objects, one class per table.
 * Each GetList passes its SQL and a row converter to TableReader.Read, which uses the BaseDB of
 * InitController, so that must be set first. These lists are not cached: a further call queries
 * again and builds new objects. Columns holding JSON go through StringList or NumberMap, whose
 * exceptions end in Read's catch. MRCfg instead queries directly, picks one setting out of key and
 * value rows and keeps it in a static field.
 */
using System.Globalization;
using System.Text.Json;
using Quillo.Game.App;

namespace Quillo.Game.Data;

/// <summary>Whole-table reads of the configuration database. Any failure is logged and gives an empty list: one bad row loses the table.</summary>
public static class TableReader
{
    /// <summary>
    /// Runs the query, hands the row count to afterQuery, then converts the rows in query order, so
    /// the count is reported even when a conversion fails later. The result alone does not tell a
    /// failed read from an empty table; the logged exception does.
    /// </summary>
    public static List<T> Read<T>(string sql, Func<DbRow, T> make, Action<int>? afterQuery = null)
    {
        try
        {
            var db = InitController.s_singleton?.BaseDB ?? throw new InvalidOperationException("The configuration database is not open.");
            var rows = db.Select(sql);
            afterQuery?.Invoke(rows.Count);
            var list = new List<T>(rows.Count);
            foreach (var row in rows) list.Add(make(row));
            return list;
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
            return [];
        }
    }

    /// <summary>
    /// The column must hold a JSON array of strings. A list without entries is written [], since
    /// empty text is not valid JSON and throws; a number in the array throws too.
    /// </summary>
    public static List<string> StringList(DbRow row, string column)
    {
        using var json = JsonDocument.Parse(row.NotNullText(column));
        if (json.RootElement.ValueKind != JsonValueKind.Array) throw new FormatException($"Column {column} holds no JSON list.");
        return [.. json.RootElement.EnumerateArray().Select(e => e.GetString() ?? throw new FormatException($"Column {column} holds a null id."))];
    }

    /// <summary>Need id to change, in the order written.</summary>
    public static Dictionary<string, double> NumberMap(DbRow row, string column)
    {
        using var json = JsonDocument.Parse(row.NotNullText(column));
        if (json.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"Column {column} holds no JSON object.");
        var map = new Dictionary<string, double>(StringComparer.Ordinal);
        // Assigning through the indexer lets a repeated name overwrite the earlier value instead
        // of throwing: {"a":1,"a":3} gives 3 for a. The ordinal comparer keeps names that differ
        // only in case apart. A value that is not a number throws.
        foreach (var member in json.RootElement.EnumerateObject()) map[member.Name] = member.Value.GetDouble();
        return map;
    }
}

public sealed class MRStatus
{
    public string StatusID = "", StatusNameSID = "", StatusAboutSID = "";
    public float MinValue, MaxValue, AlertValue, ExpEffectRatio, DecreaseRatio, IncreaseRatio, DefaultValue;
    public List<string> StatusIDEffectList = [];

    /// <summary>
    /// Null name and about texts become empty strings, so readers need no null check. The callback
    /// logs the row count behind 80 equals signs before the first row is converted.
    /// </summary>
    public static List<MRStatus> GetList() => TableReader.Read("select * from b_Status order by Orderby", r => new MRStatus
    {
        StatusID = r.NotNullText("StatusID"),
        StatusNameSID = r.Text("StatusNameSID") ?? "",
        StatusAboutSID = r.Text("StatusAboutSID") ?? "",
        MinValue = (float)r.Real("MinValue"),
        MaxValue = (float)r.Real("MaxValue"),
        AlertValue = (float)r.Real("AlertValue"),
        ExpEffectRatio = (float)r.Real("ExpEffectRatio"),
        DecreaseRatio = (float)r.Real("DecreaseRatio"),
        IncreaseRatio = (float)r.Real("IncreaseRatio"),
        StatusIDEffectList = TableReader.StringList(r, "StatusIDEffectList"),
        DefaultValue = (float)r.Real("DefaultValue"),
    }, count => ZorvConsole.Log(new string('=', 80) + count.ToString(CultureInfo.InvariantCulture)));
}

public sealed class MRLevelExp
{
    public int Level, Exp;

    /// <summary>
    /// Sorted by Level itself, not by Orderby as the other tables are, so the list runs from the
    /// lowest level to the highest.
    /// </summary>
    public static List<MRLevelExp> GetList() =>
        TableReader.Read("select * from b_LevelExp order by Level", r => new MRLevelExp { Level = r.Int("Level"), Exp = r.Int("Exp") });
}

public sealed class MRGrade
{
    public string GradeId = "", GradeNameSID = "", GradeAboutSID = "", ResourceId = "";
    public int Exp;

    public static List<MRGrade> GetList()
    {
        // Logged before the read, so it appears even when the database is not open; the two lines
        // with the count need a query that has returned.
        ZorvConsole.Log("================0000000000000==============");
        return TableReader.Read("select * from b_Grade order by Orderby", r => new MRGrade
        {
            GradeId = r.NotNullText("GradeId"),
            GradeNameSID = r.Text("GradeNameSID") ?? "",
            GradeAboutSID = r.Text("GradeAboutSID") ?? "",
            ResourceId = r.Text("ResourceId") ?? "",
            Exp = r.Int("Exp"),
        }, count =>
        {
            ZorvConsole.Log("===================111111111111111111111===========" + count.ToString(CultureInfo.InvariantCulture));
            ZorvConsole.Log("==============================" + count.ToString(CultureInfo.InvariantCulture));
        });
    }
}

public sealed class MRItem
{
    public string ItemId = "", ItemTypeId = "", ItemNameSID = "", ItemAboutSID = "", ResourceId = "";
    public int UnlockLevel, UnlockCoins, UnlockDiamonds, ExpAcceloratorPoint, UpgradeSeconds, Flag;
    public List<string> LowItemIdList = [];

    /// <summary>
    /// LowItemIdList is parsed for every row, so an item with no ids there still needs [] in that
    /// column; text that is not a JSON list costs the whole item table.
    /// </summary>
    public static List<MRItem> GetList() => TableReader.Read("select * from b_Item order by Orderby", r => new MRItem
    {
        ItemId = r.NotNullText("ItemId"),
        ItemTypeId = r.NotNullText("ItemTypeId"),
        ItemNameSID = r.Text("ItemNameSID") ?? "",
        ItemAboutSID = r.Text("ItemAboutSID") ?? "",
        ResourceId = r.Text("ResourceId") ?? "",
        UnlockLevel = r.Int("UnlockLevel"),
        UnlockCoins = r.Int("UnlockCoins"),
        UnlockDiamonds = r.Int("UnlockDiamonds"),
        ExpAcceloratorPoint = r.Int("ExpAcceloratorPoint"),
        UpgradeSeconds = r.Int("UpgradeSeconds"),
        Flag = r.Int("Flag"),
        LowItemIdList = TableReader.StringList(r, "LowItemIdList"),
    });
}

public sealed class MRItemType
{
    public string ItemTypeId = "", ItemTypeNameSID = "", ItemTypeAboutSID = "", ParentItemTypeId = "";
    public int UnlockLevel, UnlockCoins, UnlockDiamonds;

    /// <summary>
    /// Both name and about texts may be null, but ParentItemTypeId is read with NotNullText, just
    /// like the type's own id.
    /// </summary>
    public static List<MRItemType> GetList() => TableReader.Read("select * from b_ItemType order by Orderby", r => new MRItemType
    {
        ItemTypeId = r.NotNullText("ItemTypeId"),
        ItemTypeNameSID = r.Text("ItemTypeNameSID") ?? "",
        ItemTypeAboutSID = r.Text("ItemTypeAboutSID") ?? "",
        ParentItemTypeId = r.NotNullText("ParentItemTypeId"),
        UnlockLevel = r.Int("UnlockLevel"),
        UnlockCoins = r.Int("UnlockCoins"),
        UnlockDiamonds = r.Int("UnlockDiamonds"),
    });
}

public sealed class MREvent
{
    public string EventStr = "";
    public int GiveCoins, GiveDiamonds, AddExpAccelorator;
    public List<string> OpenItem = [], OpenItemType = [];
    public Dictionary<string, double> StatusEffectDict = [];

    /// <summary>
    /// Uses both JSON shapes: OpenItem and OpenItemType must be arrays, StatusEffectDict an object
    /// such as {"S_clean":5}. With nothing to list they hold [] and {}.
    /// </summary>
    public static List<MREvent> GetList() => TableReader.Read("select * from b_Event order by Orderby", r => new MREvent
    {
        EventStr = r.NotNullText("EventStr"),
        GiveCoins = r.Int("GiveCoins"),
        GiveDiamonds = r.Int("GiveDiamonds"),
        AddExpAccelorator = r.Int("AddExpAccelorator"),
        OpenItem = TableReader.StringList(r, "OpenItem"),
        OpenItemType = TableReader.StringList(r, "OpenItemType"),
        StatusEffectDict = TableReader.NumberMap(r, "StatusEffectDict"),
    });
}

public sealed class MRCoin
{
    public int Coin, Diamond;

    public static List<MRCoin> GetList() =>
        TableReader.Read("select * from b_Coin order by Orderby", r => new MRCoin { Coin = r.Int("Coin"), Diamond = r.Int("Diamond") });
}

public static class MRCfg
{
    public const string kDiamonds = "key_DiamondsForDoubleCoin";
    public static int vDiamonds;
    public static bool isRead;
    private const string SQL = "select * from b_Cfg order by Orderby";

    /// <summary>
    /// isRead is set only after the loop has finished, so a successful read is not repeated, while
    /// a failed one is logged and tried again at the next call.
    /// </summary>
    public static void init()
    {
        if (isRead) return;
        try
        {
            ZorvConsole.Log(SQL);
            var db = InitController.s_singleton?.BaseDB ?? throw new InvalidOperationException("The configuration database is not open.");
            // Rows with other keys are skipped. The loop does not stop at a match, so if the key
            // appears twice, the row later in Orderby wins.
            foreach (var row in db.Select(SQL))
                if (row.Text("Keys") == kDiamonds) vDiamonds = int.Parse(row.NotNullText("Values"), NumberStyles.Integer, CultureInfo.InvariantCulture);
            isRead = true;
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
        }
    }

    public static int DiamondsForDoubleCoin()
    {
        try
        {
            init();
            return vDiamonds;
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
            return 1073741823;
        }
    }
}
