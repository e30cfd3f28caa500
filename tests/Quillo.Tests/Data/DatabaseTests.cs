/*
 * Checks how the game's SQLite catalogue is built from SQL text and reopened, what happens when it
 * cannot be written or lacks a table, and that only one boot object stays alive. The tests work in
 * a FreshGame's folder and swap databases on the static boot object, so what they replace has to
 * be put back.
 */
using Microsoft.Data.Sqlite;
using Quillo.Game.App;
using Quillo.Game.Data;

namespace Quillo.Tests.Data;

[Collection(PetDataCollection.Name)]
public sealed class DatabaseTests
{
    [Fact]
    public void The_catalogue_is_built_from_its_text_opened_read_only_and_rebuilt_when_the_text_changes()
    {
        using var game = new FreshGame();
        using (var first = SqliteDb.OpenConfig("CREATE TABLE t (v INTEGER); INSERT INTO t VALUES (1);", game.Folder))
        {
            Assert.Equal(1, first.Select("SELECT v FROM t")[0].Int("v"));
            // The catalogue is opened read-only, so SQLite itself refuses the insert.
            Assert.Throws<SqliteException>(() => first.Execute("INSERT INTO t VALUES ($v)", ("$v", 2)));
        }
        // Unchanged text must still give one row, not a second one from running the insert again
        // on the same file.
        using (var again = SqliteDb.OpenConfig("CREATE TABLE t (v INTEGER); INSERT INTO t VALUES (1);", game.Folder))
            Assert.Single(again.Select("SELECT v FROM t"));
        using (var changed = SqliteDb.OpenConfig("CREATE TABLE t (v INTEGER); INSERT INTO t VALUES (5);", game.Folder))
            Assert.Equal(5, changed.Select("SELECT v FROM t")[0].Int("v"));
        Assert.False(File.Exists(game.PathOf("/QuilloBase.db.tmp")));

        // A new version on a disk that takes no new database (a directory holds the place of the copy being built): the new
        // catalogue is served from memory, the player is told, and the old file is left for the next start to replace.
        byte[] old = game.Bytes("/QuilloBase.db");
        Directory.CreateDirectory(game.PathOf("/QuilloBase.db.tmp"));
        using (var update = SqliteDb.OpenConfig("CREATE TABLE t (v INTEGER); INSERT INTO t VALUES (9);", game.Folder))
        {
            Assert.Equal(9, update.Select("SELECT v FROM t")[0].Int("v"));
            // No path means that this database has no file behind it.
            Assert.Null(update.Path);
        }
        Assert.Single(game.Warnings, w => w.StartsWith("The catalogue could not be built in the data folder", StringComparison.Ordinal));
        Assert.Equal(old, game.Bytes("/QuilloBase.db"));
        Directory.Delete(game.PathOf("/QuilloBase.db.tmp"));
    }

    [Fact]
    public void A_missing_table_gives_an_empty_list_and_a_log_entry()
    {
        using var game = new FreshGame();
        var boot = InitController.s_singleton!;
        // The open catalogue is released before another takes its place, since nothing would hold
        // a reference to it afterwards.
        boot.BaseDB!.Dispose();
        boot.BaseDB = SqliteDb.OpenConfig("CREATE TABLE b_Other (x INTEGER);", null);
        // The failed query is logged and turned into an empty list, so callers see no exception.
        Assert.Empty(MRItem.GetList());
        Assert.Contains("no such table: b_Item", game.DebugLog);
        // Puts the proper databases back in the shared boot object.
        game.ReopenDatabases();
    }

    [Fact]
    public void A_second_boot_object_removes_itself()
    {
        using var game = new FreshGame();
        var first = InitController.s_singleton;
        var copy = new InitController();
        Scenes.Current.Add(new Node("Boot copy") { copy });
        // One frame is run so that the copy, now in the scene, can notice the first and destroy
        // itself.
        Runtime.Frame(1 / 60f);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, InitController.s_singleton);
    }
}
