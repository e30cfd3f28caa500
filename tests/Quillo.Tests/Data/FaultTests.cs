/*
 * Checks that the player's data survives faults: writes that fail, save files and databases that
 * are damaged, and a catalogue that cannot be read. Failures are either staged, through a
 * SaveFiles subclass put into DBJsonStorage.Files, or real, through a directory in the temporary
 * file's place, a read-only SQLite connection or junk bytes. Most tests then reload the stores,
 * because values in memory alone would not show what reached the disk. Nearly all also check the
 * log or the player's warnings.
 */
using System.Text;
using Quillo.Game.Data;

namespace Quillo.Tests.Data;

[Collection(PetDataCollection.Name)]
public sealed class FaultTests
{
    /// <summary>Records each step of a write and fails at the one asked.</summary>
    private sealed class StagedFiles(string? failAt) : SaveFiles
    {
        public readonly List<string> Steps = [];

        private void Step(string name)
        {
            // Recorded before the throw, so the list includes the step that failed.
            Steps.Add(name);
            if (name == failAt) throw new IOException($"staged failure at {name}");
        }

        /// <summary>
        /// The step comes before the real work, here and in the flush and the rename, so a staged
        /// failure leaves that work undone.
        /// </summary>
        public override Stream CreateTemp(string path) { Step("create"); return base.CreateTemp(path); }

        public override void Write(Stream stream, byte[] bytes)
        {
            // Half the bytes reach the temporary file before the failure, as on a full disk.
            if (failAt == "write") stream.Write(bytes, 0, bytes.Length / 2);
            Step("write");
            base.Write(stream, bytes);
        }

        public override void Flush(Stream stream) { Step("flush"); base.Flush(stream); }

        /// <summary>
        /// Failing before the real rename leaves the old save under its name with a complete
        /// temporary file beside it.
        /// </summary>
        public override void Replace(string temp, string path) { Step("rename"); base.Replace(temp, path); }
    }

    [Fact]
    public void A_save_writes_a_temporary_file_flushes_it_and_only_then_renames_it()
    {
        using var game = new FreshGame();
        var files = new StagedFiles(null);
        DBJsonStorage.Files = files;
        DALPetExp.AddCoin(5);
        // The order matters: a rename before the flush could put a file in place whose bytes have
        // not reached the disk.
        Assert.Equal(["create", "write", "flush", "rename"], files.Steps);
    }

    [Theory]
    [InlineData("create")]
    [InlineData("write")]
    [InlineData("flush")]
    [InlineData("rename")]
    public void A_write_failing_at_any_step_leaves_the_old_file_whole(string step)
    {
        using var game = new FreshGame();
        // Adding coins saves at once, so this gives the old file that has to survive.
        DALPetExp.AddCoin(7);
        byte[] before = game.Bytes("/pe");
        DBJsonStorage.Files = new StagedFiles(step);
        // Two saves fail in a row, so that the single warning below can show that the second was
        // not announced again.
        DALPetExp.AddCoin(60);
        DALPetExp.AddCoin(40);
        Assert.Equal(before, game.Bytes("/pe"));
        // The half-written temporary file must be cleared away too.
        Assert.False(File.Exists(game.PathOf("/pe.tmp")));
        Assert.Contains("staged failure at " + step, game.DebugLog);
        // The player's log says so once, however often the store tries again.
        Assert.Single(game.Warnings, w => w.StartsWith("The save file pe could not be written (staged failure at " + step, StringComparison.Ordinal));

        // The game runs on with what it holds, and the next save that works writes it.
        DBJsonStorage.Files = new SaveFiles();
        DALPetExp.AddCoin(1);
        game.ReloadStores();
        // The coins added during the failures were kept in memory: 7 + 60 + 40 + 1 = 108, read
        // back from the disk.
        Assert.Equal(108, DALPetExp.s_m_coinCount);
    }

    [Fact]
    public void A_failing_item_database_is_told_once_and_the_items_keep_their_state_until_it_writes_again()
    {
        using var game = new FreshGame();
        var db = Quillo.Game.App.InitController.s_singleton!.PetDB!;
        var apple = DALPetItem.GetObjById("food_apple")!;
        // Makes SQLite refuse writes on this connection while reads still work.
        db.Execute("PRAGMA query_only = ON");
        apple.Buy();
        apple.Buy();
        // Both purchases count in memory although neither was stored.
        Assert.Equal(2, apple.m_bought_count);
        Assert.Single(game.Warnings, w => w.StartsWith("The item database could not be written", StringComparison.Ordinal));

        db.Execute("PRAGMA query_only = OFF");
        apple.Buy();
        // Reading the items again from the database shows that the third purchase stored the whole
        // count of 3, not just the last step.
        DALPetItem.ReLoad();
        Assert.Equal(3, DALPetItem.GetObjById("food_apple")!.m_bought_count);
        // Still the one warning from before: writing successfully again adds none.
        Assert.Single(game.Warnings);
    }

    [Fact]
    public void A_real_failure_on_the_disk_keeps_the_old_save_and_the_old_preferences()
    {
        using var game = new FreshGame();
        DALPetExp.AddCoin(7);
        byte[] before = game.Bytes("/pe");
        // A directory in the temporary file's place makes its creation fail.
        Directory.CreateDirectory(game.PathOf("/pe.tmp"));
        // The failure comes back as false, not as an exception.
        Assert.False(DBJsonStorage.SaveConfig(DALPetExp.FILE_PATH, new SaveJson().Add("coinCount", 1)));
        Assert.Equal(before, game.Bytes("/pe"));

        // Setting the property writes the preferences at once, so the file read on the next line
        // already holds it.
        DALPetInfo.HasSeenStoryIntro = true;
        string prefs = game.Text("/prefs.json");
        Directory.CreateDirectory(game.PathOf("/prefs.json.tmp"));
        // The setter must swallow the failed write, and the file keeps its earlier text.
        DALPetInfo.HasSeenTutorial = true;
        Assert.Equal(prefs, game.Text("/prefs.json"));
    }

    /// <summary>
    /// The rows are a text cut off in the middle, an empty file, bytes that are no text, an array
    /// in place of an object, and members of the wrong kind. The last two rows hold some good
    /// members, to test a partial read: in /ps the 12.5 is kept, while S_hunger, written as the
    /// whole number 30, is expected to load as 45.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "/pe", Encoding.ASCII.GetBytes("/*zvt*/{\"coinCount\":12,\"coinCou") },
        { "/pe", [] },
        { "/pe", [0x00, 0xFF, 0xFE, 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0xC3] },
        { "/pe", Encoding.ASCII.GetBytes("/*zvt*/[1,2,3]") },
        { "/pe", Encoding.ASCII.GetBytes("/*zvt*/{\"coinCount\":\"lots\"}") },
        { "/ps", Encoding.ASCII.GetBytes("/*zvt*/{\"S_happy\":12.5,\"S_hunger\":30}") },
        { "/lumiora", Encoding.ASCII.GetBytes("/*zvt*/{\"PetName\":\"Bo\",\"UseMusic\":false,\"UseSound\":true,\"UseMessage\":true,\"GameStartTime\":\"yesterday\"}") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_save_file_is_logged_kept_aside_and_the_game_runs_on(string name, byte[] bytes)
    {
        using var game = new FreshGame();
        File.WriteAllBytes(game.PathOf(name), bytes);
        // Taken before the reload, so that growth of the log can only come from reading the
        // damaged file.
        int logged = game.DebugLog.Length;
        game.ReloadStores();

        Assert.Equal(bytes, game.Bytes(name + ".damaged"));
        Assert.True(game.DebugLog.Length > logged);
        Assert.Contains(game.Warnings, w => w.Contains("kept as", StringComparison.Ordinal));
        // Members read before the fault keep the file's values; the rest are the defaults.
        if (name == "/ps") Assert.Equal((12.5f, 45f), (DALPetStatus.GetStatusObj_Happy()!.m_value, DALPetStatus.GetStatusObj_Hunger()!.m_value));
        if (name == "/lumiora") Assert.Equal(("Bo", false, true), (DALPetInfo.PetName, DALPetInfo.UseMusic, DALPetInfo.UseMessage));
        // None of the damaged coin files yields a count, not even the one where 12 stands readable
        // before the cut.
        if (name == "/pe") Assert.Equal(0, DALPetExp.s_m_coinCount);

        // These three calls write all three stores, so whichever file was damaged now has a good
        // one in its place.
        DALPetExp.AddCoin(3);
        DALPetStatus.SaveValues();
        DALPetInfo.Save();
        game.ReloadStores();
        Assert.Equal(3, DALPetExp.s_m_coinCount);
        // Saving and reloading must not overwrite the copy kept aside.
        Assert.Equal(bytes, game.Bytes(name + ".damaged"));
    }

    /// <summary>
    /// With no catalogue the game has no items, levels or needs to check the player's values
    /// against. Saving in that state must not replace them with defaults.
    /// </summary>
    [Fact]
    public void A_catalogue_that_does_not_read_leaves_the_player_s_items_level_and_needs_alone()
    {
        using var game = new FreshGame();
        DALPetItem.GetObjById("food_apple")!.Buy();
        DALPetExp.s_m_currentLevel = 2;
        DALPetExp.Save();
        DALPetStatus.GetStatusObj_Happy()!.m_value = 12.5f;
        DALPetStatus.SaveValues();

        var boot = Quillo.Game.App.InitController.s_singleton!;
        boot.BaseDB!.Dispose();
        boot.BaseDB = SqliteDb.OpenConfig("CREATE TABLE b_Other (x INTEGER);", null);
        game.ReloadStores();
        Assert.Empty(DALPetItem.AllList());
        // Saves the coins while the catalogue is missing, the moment at which the level in the
        // same store could be lost.
        DALPetExp.AddCoin(5);
        DALPetStatus.SaveValues();

        game.ReopenDatabases();
        game.ReloadStores();
        Assert.Equal(1, DALPetItem.GetObjById("food_apple")!.m_bought_count);
        // Level 2 and the need at 12.5 come from before the fault, and the 5 coins were added
        // during it.
        Assert.Equal((2, 5, 12.5f), (DALPetExp.s_m_currentLevel, DALPetExp.s_m_coinCount, DALPetStatus.GetStatusObj_Happy()!.m_value));
    }

    [Fact]
    public void A_damaged_item_database_is_kept_aside_and_a_new_one_serves()
    {
        using var game = new FreshGame();
        DALPetItem.GetObjById("food_apple")!.Buy();
        var boot = Quillo.Game.App.InitController.s_singleton!;
        // The connection is closed first so that the file can be overwritten.
        boot.PetDB!.Dispose();
        // Plain letters where SQLite expects its file header, so the file cannot be opened as a
        // database.
        byte[] junk = Encoding.ASCII.GetBytes(new string('x', 3000));
        File.WriteAllBytes(game.PathOf("/QuilloPet.db"), junk);

        boot.PetDB = SqliteDb.OpenPet(game.Folder);
        DALPetItem.ReLoad();
        Assert.Equal(junk, game.Bytes("/QuilloPet.db.damaged"));
        Assert.Contains(game.Warnings, w => w.Contains("QuilloPet.db.damaged", StringComparison.Ordinal));
        // The new database knows nothing of the earlier purchase, so the count starts again at 0;
        // the next purchase shows that it can be written.
        Assert.Equal(0, DALPetItem.GetObjById("food_apple")!.m_bought_count);
        DALPetItem.GetObjById("food_apple")!.Buy();
        DALPetItem.ReLoad();
        Assert.Equal(1, DALPetItem.GetObjById("food_apple")!.m_bought_count);
    }

    [Fact]
    public void Bad_item_rows_and_rows_of_vanished_items_are_deleted_at_load()
    {
        using var game = new FreshGame();
        var db = Quillo.Game.App.InitController.s_singleton!.PetDB!;
        // Writes straight to the table, past the item classes, which would not produce such rows.
        void Row(string id, string opens) => db.Execute("INSERT OR REPLACE INTO t_PetItem (ItemId, Opens) VALUES ($i, $o)", ("$i", id), ("$o", opens));
        // Well-formed, but the id inside names top_02 while the row belongs to top_01, so it
        // counts as bad.
        Row("top_01", "{\"ul\":false,\"nul\":false,\"a\":true,\"bc\":1,\"id\":\"top_02\"}");
        Row("top_02", "not json");
        // Reads without error, but the catalogue has no such item.
        Row("gone_item", "{\"ul\":false,\"nul\":false,\"a\":false,\"bc\":2,\"id\":\"gone_item\"}");
        Row("top_03", "{\"ul\":false,\"nul\":false,\"a\":true,\"bc\":1,\"id\":\"top_03\"}");
        DALPetItem.ReLoad();
        Assert.Equal(["top_03"], db.Select("SELECT ItemId FROM t_PetItem").Select(r => r.Text("ItemId")!));
        Assert.True(DALPetItem.GetObjById("top_03")!.m_isActive);
        Assert.False(DALPetItem.GetObjById("top_01")!.m_isActive);
        // The log gives two read errors, for top_01 and top_02, and one removed record of an item
        // that does not exist, gone_item.
        Assert.Contains("读取数据时发生错误数：2", game.DebugLog);
        Assert.Contains("清除不存在的PetItem记录数：1", game.DebugLog);
    }
}
