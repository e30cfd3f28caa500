/*
 * Checks how rises in the pet's needs turn into coins and how the message ticker shows its lines.
 * The payment rule is tested as a pure function, then the earner and ticker run together in a
 * scene whose time passes only by the frames played. The message queue is static and survives from
 * test to test, so both scene tests let it drain before they measure anything.
 */
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Pet;
using Quillo.Tests.Data;
using Rule = Quillo.Game.Pet.CoinsEarnerController.Rule;

namespace Quillo.Tests.Pet;

[Collection(PetDataCollection.Name)]
public sealed class CoinEarnerTests
{
    /// <summary>
    /// Thresholds add up: a rise of 12 reaches 5 and 10 and pays 1 + 2 = 3, while 20 or more pays 1
    /// + 2 + 5 = 8.
    /// </summary>
    private static readonly Rule[] Steps = [new(5, 1), new(10, 2), new(20, 5)];

    [Theory]
    [InlineData(12f, 3)]
    [InlineData(5f, 1)]
    [InlineData(4.99f, 0)]
    [InlineData(20f, 8)]
    [InlineData(90f, 8)]
    [InlineData(-30f, 0)]
    public void A_rise_pays_every_threshold_it_reaches(float rise, int coins) => Assert.Equal(coins, CoinsEarnerController.Pay(Steps, rise));

    [Fact]
    public void Rising_needs_pay_once_a_second_and_the_ticker_credits_and_shows_them()
    {
        using var game = new FreshGame();
        var label = new Label("");
        var ticker = new Messager { messageLbl = label };
        Scenes.Register(new SceneRecipe("CoinRoom", s =>
        {
            s.Add(new Node("Earner") { new CoinsEarnerController() });
            s.Add(new Node("Ui") { new Canvas(), new Node("Ticker") { ticker, new Node("Line") { label } } });
            return [];
        }));
        Runtime.Boot("CoinRoom");
        Runtime.Frame(1 / 60f);
        // The queue outlives scenes: lines that an earlier story queued are shown first, one a second.
        for (int i = 0; i < 30 && Messager.Queued > 0; i++) Play(seconds: 1);
        int before = DALPetExp.GetCoinCount();
        var happy = DALPetStatus.GetStatusObj_Happy()!;
        var rules = CoinsEarnerController.Rules[0];

        // Two small rises add up before they pay; a pat-sized rise alone is below nothing in the shipped rules.
        float step = rules[0].ValueIncreased / 2f + 0.01f;
        // Each step is just over half the first threshold: were that 5, one step of 2.51 would pay
        // nothing and two would make 5.02. The first step must therefore stay in the earner's
        // account after a check that paid nothing.
        happy.AddValue(step);
        Play(seconds: 1.1f);
        Assert.Equal(before, DALPetExp.GetCoinCount());
        happy.AddValue(step);
        // Longer than the first wait, because the earner's check and the ticker's turn each come
        // about once a second.
        Play(seconds: 2.5f);
        Assert.Equal(before + rules[0].GivenCoins, DALPetExp.GetCoinCount());
        Assert.NotEqual("", ticker.CurrentMessage);
        Assert.Contains(rules[0].GivenCoins.ToString(System.Globalization.CultureInfo.CurrentCulture), ticker.CurrentMessage);

        // A fall moves the baseline down with it.
        happy.SubValue(30);
        Play(seconds: 1.1f);
        int afterFall = DALPetExp.GetCoinCount();
        // Exactly the first threshold, counted from the fallen value; a baseline left at the old
        // height would see no rise and pay nothing.
        happy.AddValue(rules[0].ValueIncreased);
        Play(seconds: 2.2f);
        Assert.Equal(afterFall + rules[0].GivenCoins, DALPetExp.GetCoinCount());
    }

    [Fact]
    public void Queued_lines_show_one_a_second_each_with_a_fresh_pulse()
    {
        using var game = new FreshGame();
        Screen.Set(1080, 1920, 160);
        var label = new Label("");
        var ticker = new Messager { messageLbl = label };
        Scenes.Register(new SceneRecipe("TickerRoom", s => { s.Add(new Node("Ui") { new Canvas(), new Node("Ticker") { ticker, new Node("Line") { label } } }); return []; }));
        Runtime.Boot("TickerRoom");
        Runtime.Frame(1 / 60f);
        Assert.Equal(108, ticker.MaxGUIFontSize);
        // One second for each line still queued, and some to spare, so that leftovers do not use
        // up the 4 s watched below.
        Play(seconds: 3.5f + Messager.Queued);
        Messager.PutMessage("one");
        Messager.PutMessage("two");
        Messager.PutMessage("three");
        var seen = new List<string>();
        for (int i = 0; i < 4 * 60; i++)
        {
            Runtime.Frame(1 / 60f);
            // Only changes are noted, so a line shown for 60 frames is listed once.
            if (seen.Count == 0 || seen[^1] != ticker.CurrentMessage) seen.Add(ticker.CurrentMessage);
        }
        Assert.Equal(["one", "two", "three"], seen.Where(m => m is "one" or "two" or "three"));
        // The screen size is static, so it is set back for the tests that follow.
        Screen.Set(540, 960, 160);
    }

    private static void Play(float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) Runtime.Frame(1 / 60f);
    }
}
