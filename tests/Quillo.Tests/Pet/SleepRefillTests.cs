/*
 * Boots a one-node scene with no ad service and presses the refill button directly, to check that
 * 50 coins buy a full sleep value of 100 and hide the offer, while 49 change nothing.
 */
using Quillo.Game.App;
using Quillo.Game.Data;
using Quillo.Tests.Data;

namespace Quillo.Tests.Pet;

[Collection(PetDataCollection.Name)]
public sealed class SleepRefillTests
{
    [Theory]
    // coins, sleep before, coins after, sleep after, still offered
    [InlineData(49, 30f, 49, 30f, true)]
    [InlineData(50, 30f, 0, 100f, false)]
    [InlineData(120, 10f, 70, 100f, false)]
    public void Without_a_video_the_refill_costs_exactly_50_coins_or_nothing(int coins, float sleepBefore, int coinsAfter, float sleepAfter, bool offered)
    {
        using var game = new FreshGame();
        // With an ad manager left over from an earlier test the video choice could show instead of
        // the coins; ToList copies the matches before Destroy touches the roots.
        foreach (var kept in Scenes.KeptRoots.Where(n => n.GetComponent<Quillo.Game.Monetization.MobileAdsManager>() is not null).ToList()) Node.Destroy(kept);
        var sleep = DALPetStatus.GetStatusObj_Sleep()!;
        sleep.m_value = sleepBefore;
        DALPetExp.s_m_coinCount = coins;
        var refill = new FullSleepValue();
        var video = new Node("Video");
        var pay = new Node("Coins");
        refill._obj_ads = video;
        refill._obj_coin = pay;
        // The coin count keeps the scene name distinct for each row.
        Scenes.Register(new SceneRecipe("RefillRoom" + coins, s => { s.Add(new Node("Refill") { refill, video, pay }); return []; }));
        Runtime.Boot("RefillRoom" + coins);
        Runtime.Frame(1 / 60f);
        Assert.False(video.ActiveSelf);
        Assert.True(pay.ActiveSelf);

        refill.ButtonFullSleepValue();
        Assert.Equal(coinsAfter, DALPetExp.s_m_coinCount);
        Assert.Equal(sleepAfter, sleep.GetValue(), 3);
        Assert.Equal(offered, refill.Node.ActiveSelf);
    }
}
