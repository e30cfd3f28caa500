/*
 * Feeds command lines to Test_DAL and compares its replies, then looks at the stores to see what
 * the commands changed. A reply begins with a header that repeats the command and its argument,
 * followed by the handler's own text; an unknown command gets a "not found" line instead. Each
 * test builds a FreshGame before the console, since the handlers work on the static stores. Some
 * tests reload the stores to show that a command's effect was saved.
 */
using System.Text.Json;
using Quillo.Game.Data;
using Quillo.Game.DevTools;
using Quillo.Tests.Data;

namespace Quillo.Tests.DevTools;

/// <summary>The console's command lines and their replies, on a new player's data.</summary>
[Collection(PetDataCollection.Name)]
public sealed class ConsoleCommandTests
{
    /// <summary>
    /// The command words in the order the console lists them, which both an empty line and "help"
    /// must print, spaces at the ends included.
    /// </summary>
    private const string Words = " list ? help M ex Pet ListItem BuyItem EatItem ActiveItem DASM USED LoadLevel ";

    // "{needs}" stands for the needs' dump, which these lines leave as it was.
    [Theory]
    [InlineData("", "<> []\n" + Words)]
    [InlineData(" rest of it", "<> [rest of it]\n" + Words)]
    [InlineData("help", "<help> []\n" + Words)]
    [InlineData("m", "!not found cmd 'm'")]
    [InlineData("pet", "!not found cmd 'pet'")]
    [InlineData("BuyItem", "<BuyItem> []\nnot found item ''")]
    [InlineData("BuyItem  top_01", "<BuyItem> [ top_01]\nnot found item ' top_01'")]
    [InlineData("EatItem Top_01", "<EatItem> [Top_01]\nnot found item 'Top_01'")]
    [InlineData("EatItem top_02", "<EatItem> [top_02]\n")]
    [InlineData("ListItem top_02, top_01", "<ListItem> [top_02, top_01]\nDAL.DALPetItem top_02 T_top False False False 0\n")]
    [InlineData("ListItem top_02,top_01,", "<ListItem> [top_02,top_01,]\nDAL.DALPetItem top_01 T_top False False False 0\nDAL.DALPetItem top_02 T_top False False False 0\n")]
    [InlineData("DASM soon", "<DASM> [soon]\n{needs}\nDecreaseAllStatusByMinutes 0\n\n{needs}")]
    [InlineData("DASM NaN", "<DASM> [NaN]\n{needs}\nDecreaseAllStatusByMinutes 0\n\n{needs}")]
    [InlineData("DASM -1e3", "<DASM> [-1e3]\n{needs}\nDecreaseAllStatusByMinutes -1000\n\n{needs}")]
    [InlineData("USED", "<USED> []\n{needs}\ndict is null")]
    [InlineData("USED null", "<USED> [null]\n{needs}\ndict is null")]
    [InlineData("USED {\"S_nobody\":40}", "<USED> [{\"S_nobody\":40}]\n{needs}\nUpdateStatusByEffectDict {\"S_nobody\":40}\n\n{needs}")]
    [InlineData("LoadLevel 99999", "<LoadLevel> [99999]\nThere is no scene of build index 99999; the build holds ")]
    public void A_line_gets_its_reply(string line, string expected)
    {
        // The rows show how a line is split: at the first space, with case kept, so a second space
        // belongs to the argument and " top_01" is not found. Minutes that are no usable number,
        // such as "soon" or "NaN", count as 0.
        using var game = new FreshGame();
        // Attribute arguments must be constants, so the dump is taken here, before the command,
        // and put in place of "{needs}".
        string needs = DALPetStatus.GetString();
        string reply = Console().processCmd(line);
        expected = expected.Replace("{needs}", needs, StringComparison.Ordinal);
        // The LoadLevel reply goes on after the expected text, so only its beginning is compared.
        if (line.StartsWith("LoadLevel", StringComparison.Ordinal)) Assert.StartsWith(expected, reply, StringComparison.Ordinal);
        else Assert.Equal(expected, reply);
        // Also covers "DASM -1e3": negative minutes must not raise the needs.
        Assert.Equal(needs, DALPetStatus.GetString());
    }

    [Fact]
    public void Items_are_bought_used_up_and_activated_without_a_coin_and_saved()
    {
        using var game = new FreshGame();
        var console = Console();
        float happy = DALPetStatus.GetStatusObj_Happy()!.m_value;

        // The player has no coins, yet the purchase goes through; the console does not charge for
        // it.
        Assert.Equal("<BuyItem> [top_01]\nE_BuyItem:top_01 0 0 0 ", console.processCmd("BuyItem top_01"));
        Assert.Equal(happy + 5, DALPetStatus.GetStatusObj_Happy()!.m_value, 3);
        Assert.Equal("<EatItem> [top_01]\n", console.processCmd("EatItem top_01"));
        // The first call uses up the one piece and the second finds none. Both give the same bare
        // header, so the count is checked to have stopped at 0.
        Assert.Equal("<EatItem> [top_01]\n", console.processCmd("EatItem top_01"));
        Assert.Equal(0, DALPetItem.GetObjById("top_01")!.m_bought_count);

        Assert.StartsWith("<ActiveItem> [dress_02]\nE_ActiveItem:dress_02 ", console.processCmd("ActiveItem dress_02"), StringComparison.Ordinal);
        // Already active, so there is no event and only the header comes back.
        Assert.Equal("<ActiveItem> [dress_02]\n", console.processCmd("ActiveItem dress_02"));
        // Same type as dress_02, which is thereby taken off; in the listing the third flag is True
        // for dress_03 alone.
        console.processCmd("ActiveItem dress_03");
        Assert.Equal("<ListItem> [dress_02,dress_03]\nDAL.DALPetItem dress_02 T_dress False False False 0\nDAL.DALPetItem dress_03 T_dress False False True 0\n",
            console.processCmd("ListItem dress_02,dress_03"));
        Assert.Equal(0, DALPetExp.GetCoinCount());

        // The next run finds the same.
        game.ReloadStores();
        Assert.True(DALPetItem.GetObjById("dress_03")!.m_isActive);
        Assert.False(DALPetItem.GetObjById("dress_02")!.m_isActive);
    }

    [Fact]
    public void Needs_fall_by_minutes_and_change_by_a_map_and_are_saved()
    {
        using var game = new FreshGame();
        var console = Console();
        var hunger = DALPetStatus.GetStatusObj_Hunger()!;
        float before = hunger.m_value;

        // The comma is accepted as a thousands separator, so this means 1000 minutes and not 1.
        string reply = console.processCmd("DASM 1,000");
        Assert.Contains("\nDecreaseAllStatusByMinutes 1000\n\n", reply, StringComparison.Ordinal);
        // The fall stops at the minimum, hence the Math.Max.
        Assert.Equal(Math.Max(hunger.MinValue, before - hunger.DecreaseRatio * 1000), hunger.m_value, 3);

        reply = console.processCmd("USED {\"S_happy\":10,\"S_hunger\":-3}");
        Assert.EndsWith("\nUpdateStatusByEffectDict {\"S_happy\":10,\"S_hunger\":-3}\n\n" + DALPetStatus.GetString(), reply, StringComparison.Ordinal);
        game.ReloadStores();
        // Hunger was already at its minimum, so the -3 must not have pushed it lower, in memory or
        // in the file.
        Assert.Equal(DALPetStatus.GetStatusObj_Hunger()!.MinValue, DALPetStatus.GetStatusObj_Hunger()!.m_value, 3);
    }

    [Theory]
    [InlineData("ex")]
    [InlineData("USED [1, 2]")]
    [InlineData("USED {\"S_happy\":\"lots\"}")]
    public void A_failing_command_raises_and_the_console_goes_on(string line)
    {
        using var game = new FreshGame();
        var console = Console();
        // Record.Exception hands back what was thrown, so the same console can be used again
        // afterwards. "ex" raises the InvalidOperationException; an array, or text where a number
        // belongs, raises a JsonException.
        var error = Record.Exception(() => console.processCmd(line));
        Assert.True(error is InvalidOperationException { Message: "test Exception" } or JsonException, error?.ToString());
        // Only the nine characters of the header are compared, since the rest depends on the pet's
        // data.
        Assert.Equal("<Pet> []\n", console.processCmd("Pet")[..9]);
    }

    /// <summary>
    /// The console is created directly, not by a scene, so its command table is filled here before
    /// the first command.
    /// </summary>
    private static Test_DAL Console()
    {
        var console = new Test_DAL();
        console.InitDict();
        return console;
    }
}
