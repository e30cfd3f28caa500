using System.Globalization;
using Quillo.Game.Data;

namespace Quillo.Tests.Played;

/// <summary>
/// The wall clock between two visits: a player who comes back a day later finds her needs fallen and her coins kept; a clock set
/// years back leaves the needs where they were, and one set decades ahead empties them; the game runs on each time without an error.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class ClockStories
{
    private static readonly DateTime First = new(2026, 12, 30, 9, 0, 0);

    [Fact]
    public void A_day_later_her_needs_have_fallen_and_a_clock_set_back_or_decades_ahead_leaves_a_running_game()
    {
        using var data = new Host.TempFolder();
        Played.Run(typeof(ClockStories), nameof(Visit), data.Path, "0");
        var first = Needs(data.Path);
        Played.Run(typeof(ClockStories), nameof(Visit), data.Path, TimeSpan.FromDays(1).TotalMinutes.ToString(CultureInfo.InvariantCulture));
        var dayLater = Needs(data.Path);
        Assert.All(first.Keys, need => Assert.True(dayLater[need] < first[need], $"{need} did not fall over a day: {first[need]} then {dayLater[need]}."));

        Played.Run(typeof(ClockStories), nameof(Visit), data.Path, TimeSpan.FromDays(1 - 3 * 365).TotalMinutes.ToString(CultureInfo.InvariantCulture));
        var setBack = Needs(data.Path);
        Assert.All(first.Keys, need => Assert.Equal(dayLater[need], setBack[need], 1));

        Played.Run(typeof(ClockStories), nameof(Visit), data.Path, TimeSpan.FromDays(30 * 365).TotalMinutes.ToString(CultureInfo.InvariantCulture));
        var decades = Needs(data.Path);
        Assert.All(first.Keys, need => Assert.Equal(0, decades[need], 1));
        Assert.Equal(50, int.Parse(File.ReadAllText(Path.Combine(data.Path, "coins.txt")), CultureInfo.InvariantCulture));
    }

    private static void Visit(string folder, string minutesAfterFirst)
    {
        using var player = Player.Start(dataFolder: folder, clock: First.AddMinutes(double.Parse(minutesAfterFirst, CultureInfo.InvariantCulture)));
        Routes.PastTheStartAd(player);
        player.WaitForScene("CloakRoom_Scene", timeoutSeconds: 8).Wait(seconds: 2);
        // The first visit gives her coins; the later ones only look.
        if (minutesAfterFirst == "0") DALPetExp.AddCoin(50 - DALPetExp.GetCoinCount());
        File.WriteAllLines(Path.Combine(folder, "needs.txt"), DALPetStatus.AllList().Select(s => FormattableString.Invariant($"{s.StatusID} {s.GetValue()}")));
        File.WriteAllText(Path.Combine(folder, "coins.txt"), DALPetExp.GetCoinCount().ToString(CultureInfo.InvariantCulture));
        DALPetExp.Save();
        Assert.Equal(0, Runtime.ErrorCount);
    }

    private static Dictionary<string, float> Needs(string folder) =>
        File.ReadAllLines(Path.Combine(folder, "needs.txt")).Select(l => l.Split(' ')).ToDictionary(p => p[0], p => float.Parse(p[1], CultureInfo.InvariantCulture));
}
