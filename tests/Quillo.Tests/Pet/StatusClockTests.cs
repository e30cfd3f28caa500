using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Pet;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class StatusClockTests
{
    [Theory]
    [InlineData(new[] { 100f, 50f, 10f }, 2, 601)]
    [InlineData(new[] { 20f, 20f, 30f }, 0, 1201)]
    [InlineData(new[] { 9.5f, 50f, 80f }, 0, 600)]
    [InlineData(new[] { 2e8f, 1e8f, 3e8f }, 1, int.MaxValue)]
    [InlineData(new[] { float.PositiveInfinity, 500f, 400f }, 2, 24001)]
    [InlineData(new[] { float.NaN, 5f, 10f }, 0, 600)]
    public void The_reminder_goes_to_the_need_that_wants_attention_first(float[] minutes, int slot, int seconds)
    {
        int chosen = StatusController.ChooseSlot(minutes);
        Assert.Equal(slot, chosen);
        Assert.Equal(seconds, StatusController.DelaySeconds(minutes[chosen]));
    }

    [Fact]
    public void Two_hours_closed_cost_two_hours_of_needs_once_and_a_quick_restart_costs_nothing()
    {
        Assert.SkipUnless(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: ./test runs this under a virtual screen.");
        using var data = new Host.TempFolder();
        Played.Played.Run(typeof(StatusClockTests), nameof(FirstVisit), data.Path);
        Played.Played.Run(typeof(StatusClockTests), nameof(TwoHoursLater), data.Path);
    }

    private static readonly DateTime Start = new(2026, 4, 2, 9, 0, 0);

    private static Player Begin(string folder, DateTime at) => Player.Start(dataFolder: folder, clock: at);

    private static void FirstVisit(string folder)
    {
        using var player = Begin(folder, Start);
        player.Wait(seconds: 3);
        File.WriteAllText(Path.Combine(folder, "hunger-before"), DALPetStatus.GetStatusObj_Hunger()!.GetValue().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void TwoHoursLater(string folder)
    {
        float before = float.Parse(File.ReadAllText(Path.Combine(folder, "hunger-before")), System.Globalization.CultureInfo.InvariantCulture);
        var hunger = () => DALPetStatus.GetStatusObj_Hunger()!;
        using var player = Begin(folder, Start.AddHours(2).AddSeconds(4));
        player.Wait(seconds: 1);
        float fall = hunger().DecreaseRatio * 120;
        Assert.Equal(Math.Max(hunger().MinValue, before - fall), hunger().GetValue(), 1);
        float after = hunger().GetValue();
        player.Wait(seconds: 5);
        Assert.Equal(after, hunger().GetValue(), 2);
    }
}
