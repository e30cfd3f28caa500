/*
 * Stores and reads the state of pet items in the table t_PetItem, one row per item id. Save packs
 * the flags and the count into a JSON text, passes it through the optional string cipher and
 * writes the row; GetList undoes these steps in reverse order and drops rows that fail. The
 * database connection belongs to InitController and must be open before a call can succeed.
 */
using System.Globalization;
using Quillo.Game.App;

namespace Quillo.Game.Data;

/// <summary>One saved row of the item table: the item's state as JSON in the column "Opens", through the optional cipher.</summary>
public sealed class MWPetItem
{
    public string ItemId = "";
    public bool IsUnlocked;
    public bool IsNewUnlocked;
    public bool IsActive;
    public int BoughtCount;

    // Whether the last row save failed: the player hears of it once, and once more when a row is written again.
    private static bool s_failing;

    /// <summary>
    /// Looked up on each use. With no open database the exception makes Save return false and
    /// GetList return an empty list, while Delete passes it on.
    /// </summary>
    private static SqliteDb Db => InitController.s_singleton?.PetDB ?? throw new InvalidOperationException("The item database is not open.");

    /// <summary>
    /// Replaces the whole row for the id, so the caller must pass all of the state, not just the
    /// part that changed.
    /// </summary>
    public static bool Save(string ItemId, bool IsUnlocked, bool IsNewUnlocked, bool IsActive, int BoughtCount)
    {
        try
        {
            // The id is stored inside the state as well, so that GetList can detect a state
            // sitting under another item's row.
            string opens = new SaveJson().Add("ul", IsUnlocked).Add("nul", IsNewUnlocked).Add("a", IsActive).Add("bc", BoughtCount).Add("id", ItemId).ToJsonText();
            Db.Execute("INSERT OR REPLACE INTO t_PetItem (ItemId, Opens) VALUES ($id, $opens)", ("$id", ItemId), ("$opens", GlobalDataHelper.EncyptString(opens)));
            if (s_failing) Log.Info("The item database is written again.");
            s_failing = false;
            return true;
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
            if (!s_failing) Log.Warning($"The item database could not be written ({error.Message}); bought, eaten and worn items are kept while the game runs, and the next change tries again.");
            s_failing = true;
            return false;
        }
    }

    /// <summary>A failure goes to the caller.</summary>
    public static void Delete(string ItemId) => Db.Execute("DELETE FROM t_PetItem WHERE ItemId = $id", ("$id", ItemId));

    /// <summary>Every good row in table order; a row that does not read is deleted and counted in one entry.</summary>
    public static List<MWPetItem> GetList()
    {
        List<DbRow> rows;
        try
        {
            // Select reads all rows into memory and closes its reader, so the deletes in the loop
            // below do not disturb a running query.
            rows = Db.Select("SELECT ItemId, Opens FROM t_PetItem");
        }
        catch (Exception error)
        {
            ZorvConsole.Log(error);
            // The caller cannot tell this from an empty table; the log entry is the only sign of
            // the failure.
            return [];
        }
        var result = new List<MWPetItem>(rows.Count);
        int bad = 0;
        foreach (var row in rows)
        {
            // Declared outside the try so that the catch block knows which row to delete; it stays
            // null if the id itself did not read, and such a row is counted but left in place.
            string? id = null;
            try
            {
                id = row.NotNullText("ItemId");
                var state = SaveReader.Parse(GlobalDataHelper.DecyptString(row.NotNullText("Opens")));
                var record = new MWPetItem
                {
                    ItemId = id,
                    IsUnlocked = state.GetBool("ul"),
                    IsNewUnlocked = state.GetBool("nul"),
                    IsActive = state.GetBool("a"),
                    BoughtCount = state.GetInt("bc"),
                };
                if (state.GetString("id") != id) throw new FormatException("The row's id differs from its state's.");
                result.Add(record);
            }
            catch (Exception error) when (error is not InvalidOperationException)
            {
                bad++;
                try
                {
                    if (id is not null) Delete(id);
                }
                catch (Exception deleteError)
                {
                    // A failed delete does not stop the loop; the row is still left out of the
                    // result and is met again at the next read.
                    ZorvConsole.Log(deleteError);
                }
            }
        }
        if (bad > 0) ZorvConsole.Log(new InvalidDataException("MWPetItem:GetList:读取数据时发生错误数：" + bad.ToString(CultureInfo.InvariantCulture)));
        return result;
    }

    public override string ToString() => "MWPetItem:" + ItemId + " " + IsUnlocked + " " + IsNewUnlocked + " " + IsActive + " " + BoughtCount.ToString(CultureInfo.InvariantCulture);
}
