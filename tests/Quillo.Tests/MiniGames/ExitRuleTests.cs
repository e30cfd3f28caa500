using Quillo.Game.Data;
using Quillo.Game.MiniGames;
using Quillo.Tests.Data;

namespace Quillo.Tests.MiniGames;

/// <summary>The way out of every mini-game: happiness for the reward period's game time, and coins credited once.</summary>
[Collection(PetDataCollection.Name)]
public sealed class ExitRuleTests
{
    static ExitRuleTests()
    {
        // The exit opens the hub; in these tests an empty stand-in for it.
        if (!Scenes.Exists(LittleGameExit.HubScene)) Scenes.Register(new SceneRecipe(LittleGameExit.HubScene, _ => []));
    }

    [Theory]
    // 60 s in the hub, 20 s loading and 40 s in a game.
    [InlineData(30f, 120f, 24f)]
    // Two seconds pay two fifths of a point, unrounded.
    [InlineData(30f, 2f, 0.4f)]
    [InlineData(99f, 20f, 1f)]
    // Already full: no rise at all.
    [InlineData(100f, 50f, 0f)]
    public void Happiness_rises_a_point_per_five_seconds_of_the_period_and_the_period_restarts(float happy, float seconds, float rise)
    {
        using var game = new FreshGame();
        var happiness = DALPetStatus.GetStatusObj_Happy()!;
        happiness.m_value = happy;
        float experience = DALPetExp.GetEXPofLevel();
        LittleGameData.Game_Start_Time = Time.Now - seconds;

        LittleGameExit.AddHappyValue();

        Assert.Equal(happy + rise, happiness.GetValue(), 3);
        Assert.Equal(Time.Now, LittleGameData.Game_Start_Time);
        if (rise == 0) Assert.Equal(experience, DALPetExp.GetEXPofLevel());
        else Assert.True(DALPetExp.GetEXPofLevel() > experience, "A rise earns experience.");
    }

    [Fact]
    public void A_run_credits_each_coin_once_however_often_it_pays_out()
    {
        using var game = new FreshGame();
        int start = DALPetExp.GetCoinCount();
        var run = new RunCoins();
        run.Earn(3);
        run.Earn(0);
        run.Earn(-2);
        Assert.Equal(3, run.PayOut());
        Assert.Equal(0, run.PayOut());
        Assert.Equal(start + 3, DALPetExp.GetCoinCount());
        run.Earn(2);
        Assert.Equal(2, run.PayOut());
        Assert.Equal(start + 5, DALPetExp.GetCoinCount());
        Assert.Equal(5, run.Earned);
        run.Reset();
        Assert.Equal(0, run.PayOut());
        Assert.Equal(start + 5, DALPetExp.GetCoinCount());
    }

    [Fact]
    public void An_exit_pays_once_however_often_it_is_pressed_while_the_hub_loads()
    {
        using var game = new FreshGame();
        var exit = new LittleGameExit();
        int paid = 0;
        Assert.True(exit.Leave(() => paid++));
        Assert.False(exit.Leave(() => paid++));
        Assert.False(exit.Leave(() => paid++));
        Assert.Equal(1, paid);
        Assert.True(exit.HasLeft);
    }
}
