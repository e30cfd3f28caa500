/*
 * Pins the save format down to the byte: string escapes, float notation, the marker in front of
 * plain JSON, and the files the stores write. Values are written, compared with literal text and
 * read back, under cultures that would change numbers, casing or dates if formatting followed the
 * thread. FreshGame supplies the data folder and loaded stores, and CultureScope sets the culture
 * for one pass of a loop. The cipher test turns enciphering on through the settings and reads both
 * plain and enciphered data.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Quillo.Game.Data;

namespace Quillo.Tests.Data;

/// <summary>
/// The stores and Platform are static, so these tests share a collection that does not run in
/// parallel with others.
/// </summary>
[Collection(PetDataCollection.Name)]
public sealed class SaveFileTests
{
    /// <summary>
    /// German writes a decimal comma, Turkish has its own casing of i, and Thai counts years in the
    /// Buddhist calendar.
    /// </summary>
    private static readonly string[] s_cultures = ["de-DE", "tr-TR", "th-TH"];

    /// <summary>
    /// Each pair is a value and its quoted form. A character beyond the 16-bit range becomes two
    /// escapes, the slash stays as it is, and U+007F is escaped although it is ASCII.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "Zo\u00EB \u65E5\u672C \uD83D\uDE00", "\"Zo\\u00EB \\u65E5\\u672C \\uD83D\\uDE00\"" },
        { "a\"b\\c/d", "\"a\\\"b\\\\c/d\"" },
        { "\b\f\n\r\t\u0001\u007F", "\"\\b\\f\\n\\r\\t\\u0001\\u007F\"" },
        { "Ii\u0130\u0131", "\"Ii\\u0130\\u0131\"" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Strings_are_pure_ascii_with_upper_case_escapes(string value, string expected)
    {
        var text = new StringBuilder();
        SaveJson.WriteString(text, value);
        Assert.Equal(expected, text.ToString());
        // The reader takes an object, so the quoted string is wrapped as the value of "v" before
        // it is read back.
        Assert.Equal(value, SaveReader.Parse("{\"v\":" + expected + "}").GetString("v"));
    }

    [Theory]
    [InlineData(50f, "50.0")]
    [InlineData(37.5f, "37.5")]
    [InlineData(0.1f, "0.10000000149011612")]
    [InlineData(-3f, "-3.0")]
    [InlineData(1e20f, "1.0000000200408773E+20")]
    [InlineData(1.5e-7f, "1.500000053056283E-07")]
    public void Floats_always_show_they_are_floating_and_read_back_exactly(float value, string expected)
    {
        // The digits are those of the float widened to a double, so 0.1f gives
        // 0.10000000149011612. Whole numbers get ".0", which keeps 50f apart from the integer 50
        // when read.
        foreach (var culture in s_cultures)
        {
            using var _ = new CultureScope(culture);
            var text = new StringBuilder();
            SaveJson.WriteFloat(text, value);
            Assert.Equal(expected, text.ToString());
            Assert.Equal(value, SaveReader.Parse("{\"v\":" + expected + "}").GetFloat("v"));
        }
    }

    [Fact]
    public void A_saved_object_is_the_marker_and_compact_json_byte_for_byte_in_every_culture()
    {
        using var game = new FreshGame();
        const string expected = "/*zvt*/{\"name\":\"L\\u00FCmi\",\"coins\":50,\"need\":50.0,\"on\":true,\"off\":false}";
        foreach (var culture in s_cultures)
        {
            using var _ = new CultureScope(culture);
            var json = new SaveJson().Add("name", "L\u00FCmi").Add("coins", 50).Add("need", 50f).Add("on", true).Add("off", false);
            Assert.True(DBJsonStorage.SaveConfig(game.PathOf("/x"), json));
            // Comparing bytes and not text also catches a byte order mark, which reading as text
            // would drop.
            Assert.Equal(Encoding.ASCII.GetBytes(expected), game.Bytes("/x"));
            var back = DBJsonStorage.LoadConfig(game.PathOf("/x"))!;
            Assert.Equal(("L\u00FCmi", 50, 50f), (back.GetString("name"), back.GetInt("coins"), back.GetFloat("need")));
            // An integer is no floating value and the other way round.
            Assert.Throws<FormatException>(() => back.GetFloat("coins"));
            Assert.Throws<FormatException>(() => back.GetInt("need"));
        }
    }

    [Fact]
    public void The_stores_write_their_files_byte_for_byte_and_read_them_back_in_every_culture()
    {
        foreach (var culture in s_cultures)
        {
            using var _ = new CultureScope(culture);
            // A new folder for each culture, because the next line expects the starting values and
            // the rest of the loop changes them.
            using var game = new FreshGame();
            Assert.Equal("/*zvt*/{\"S_happy\":55.0,\"S_hunger\":45.0,\"S_clean\":75.0,\"S_beauty\":60.0,\"S_sleep\":80.0}", game.Text("/ps"));

            DALPetExp.AddCoin(1234);
            DALPetExp.AddExpAccelerator(10);
            // The accelerator of 10 adds 10 percent: 2.5 * 1.1 = 2.75, credited to the level and
            // to the grade alike.
            DALPetExp.AddEXP(2.5f);
            Assert.Equal("/*zvt*/{\"coinCount\":1234,\"coinCountTotal\":1234,\"diamondCount\":0,\"diamondCountTotal\":0,\"isDoubleCoin\":false,"
                + "\"expOfLevel\":2.75,\"expOfGrade\":2.75,\"currentLevel\":0,\"currentGradeId\":\"G_sprout\",\"expAccelerator\":10}", game.Text("/pe"));

            // The 89 milliseconds must come out padded as ".089", and the year must stay 2025
            // under the Thai calendar.
            DALPetInfo.GameStartTime = new DateTime(2025, 3, 9, 21, 5, 7, 89);
            DALPetInfo.LastGameQuitTime = new DateTime(2025, 12, 31, 23, 59, 59, 999);
            DALPetInfo.s_m_currentScene = "BedRoom_Scene";
            DALPetInfo.s_m_isSleeping = true;
            // The file is compared only after this call, so it must hold the values assigned above
            // together with the name.
            DALPetInfo.SetPetName("M\u00EDa \u00C7i\u011Fdem");
            Assert.Equal("/*zvt*/{\"PetName\":\"M\\u00EDa \\u00C7i\\u011Fdem\",\"UseMusic\":true,\"UseSound\":true,\"UseMessage\":false,"
                + "\"GameStartTime\":\"2025-03-09 21:05:07.089\",\"LastGameQuitTime\":\"2025-12-31 23:59:59.999\",\"currentScene\":\"BedRoom_Scene\",\"isSleeping\":true}",
                game.Text("/lumiora"));

            var item = DALPetItem.GetObjById("top_04")!;
            item.Buy();
            item.Active();
            // Opening the databases again and reloading the stores makes the checks below depend
            // on what reached the disk.
            game.ReopenDatabases();
            game.ReloadStores();
            // Buying raised happiness by 5 and wearing raised beauty by 10. With the accelerator
            // at 10 these gave 5.5 and 11 experience on top of the 2.75, while the coins stayed at
            // 1234.
            Assert.Equal((1234, 10, 2.75f + 5.5f + 11f), (DALPetExp.s_m_coinCount, DALPetExp.s_m_expAccelerator, DALPetExp.s_m_expOfLevel));
            Assert.Equal(("M\u00EDa \u00C7i\u011Fdem", new DateTime(2025, 3, 9, 21, 5, 7, 89), true), (DALPetInfo.PetName, DALPetInfo.GameStartTime, DALPetInfo.s_m_isSleeping));
            Assert.Equal((1, true), (DALPetItem.GetObjById("top_04")!.m_bought_count, DALPetItem.GetObjById("top_04")!.m_isActive));
            Assert.Equal(70f, DALPetStatus.GetStatusObj_Beauty()!.m_value);
            Assert.Equal(60f, DALPetStatus.GetStatusObj_Happy()!.m_value);
        }
    }

    [Fact]
    public void The_cipher_is_a_setting_and_leaves_plain_files_readable()
    {
        const string key = "0123456789abcdef0123456789ABCDEF";
        using var game = new FreshGame(new JsonObject { [GlobalDataHelper.SETTING_SWITCH] = true, [GlobalDataHelper.SETTING_KEY] = key });
        // Written before the switch: still plain, still read.
        File.WriteAllText(game.PathOf("/plain"), "/*zvt*/{\"a\":1}");
        Assert.Equal(1, DBJsonStorage.LoadConfig(game.PathOf("/plain"))!.GetInt("a"));

        Assert.True(DBJsonStorage.SaveConfig(game.PathOf("/secret"), new SaveJson().Add("a", 2)));
        // An enciphered file does not begin with the marker, yet the same LoadConfig call reads it
        // and the plain one.
        Assert.False(game.Bytes("/secret").AsSpan().StartsWith("/*zvt*/"u8));
        Assert.Equal(2, DBJsonStorage.LoadConfig(game.PathOf("/secret"))!.GetInt("a"));

        Assert.Equal(16, Convert.FromBase64String(GlobalDataHelper.EncyptString("")).Length);
        Assert.Equal("Zo\u00EB", GlobalDataHelper.DecyptString(GlobalDataHelper.EncyptString("Zo\u00EB")));
        // The marker alone is handed to the decipherer, which cannot read it.
        File.WriteAllText(game.PathOf("/marker"), "/*zvt*/");
        // Content that cannot be deciphered gives null, not an exception.
        Assert.Null(DBJsonStorage.LoadConfig(game.PathOf("/marker")));

        // Item rows travel enciphered and read back.
        DALPetItem.GetObjById("food_apple")!.Buy();
        // Read straight from the table, past the store, to see the column as it is stored.
        var stored = InitController_PetDb().Select("SELECT Opens FROM t_PetItem WHERE ItemId = $id", ("$id", "food_apple"))[0].Text("Opens")!;
        Assert.DoesNotContain("food_apple", stored);
        // Without the reload the count would come from memory and prove nothing about the stored
        // row.
        DALPetItem.ReLoad();
        Assert.Equal(1, DALPetItem.GetObjById("food_apple")!.m_bought_count);
        // FreshGame switches the debug log on, so this looks at a log that is being written.
        Assert.DoesNotContain(key, game.DebugLog);
    }

    /// <summary>
    /// Looked up at each call, since ReopenDatabases disposes the old database and puts a new one
    /// in its place.
    /// </summary>
    private static SqliteDb InitController_PetDb() => Quillo.Game.App.InitController.s_singleton!.PetDB!;
}

/// <summary>Sets the thread's culture for a block.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _before = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    /// <summary>
    /// Runs at the end of the using scope even when an assertion throws, so the culture does not
    /// leak into later tests on the thread.
    /// </summary>
    public void Dispose() => CultureInfo.CurrentCulture = _before;
}
