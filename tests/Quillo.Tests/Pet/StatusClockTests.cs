/*
 * Checks how needs turn into reminders and how they fall while the game is closed. The slot and
 * delay arithmetic is tested on plain arrays, the two-hour gap by two runs sharing a data folder,
 * and the background case by pausing a small scene with a recording notification device.
 * Played.Run starts the story methods by name and hands them strings, so they have to stay static
 * with string parameters.
 */
using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Tests.Pet;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class StatusClockTests
{
    /// <summary>
    /// The smallest number of minutes wins, the first slot wins a tie, and NaN in slot 0 is chosen
    /// over 5 and 10. The delay is minutes * 60 + 1 seconds, so 10 gives 601, but at least 600 (9.5
    /// would give 571) and at most int.MaxValue (1e8 minutes is 6e9 s).
    /// </summary>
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
        // The second run shares no statics with this one, so the value crosses in a file, written
        // and parsed with the invariant culture.
        File.WriteAllText(Path.Combine(folder, "hunger-before"), DALPetStatus.GetStatusObj_Hunger()!.GetValue().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void TwoHoursLater(string folder)
    {
        float before = float.Parse(File.ReadAllText(Path.Combine(folder, "hunger-before")), System.Globalization.CultureInfo.InvariantCulture);
        var hunger = () => DALPetStatus.GetStatusObj_Hunger()!;
        using var player = Begin(folder, Start.AddHours(2).AddSeconds(4));
        player.Wait(seconds: 1);
        // DecreaseRatio is a loss per minute, so two hours cost 120 of them, floored at MinValue.
        float fall = hunger().DecreaseRatio * 120;
        Assert.Equal(Math.Max(hunger().MinValue, before - fall), hunger().GetValue(), 1);
        float after = hunger().GetValue();
        player.Wait(seconds: 5);
        // The five further seconds must not charge the gap a second time.
        Assert.Equal(after, hunger().GetValue(), 2);
    }
}

public sealed class ReminderTests
{
    private sealed class Recorder : INotifications
    {
        public readonly List<(LocalNotification Note, TimeSpan Delay)> Scheduled = [];
        public int Cancels;

        public void Schedule(LocalNotification notification, TimeSpan delay) => Scheduled.Add((notification, delay));

        public void CancelAll() => Cancels++;
    }

    [Fact]
    public void Going_to_the_background_schedules_her_reminder_and_one_per_upgrade_with_the_item_s_own_name() =>
        Played.Played.Run(typeof(ReminderTests), nameof(Pause));

    private static void Pause()
    {
        using var game = new Data.FreshGame();
        Localization.Add("en", new Dictionary<string, string> { ["Wanteat"] = "I'm hungry", ["Upgraded"] = "is ready", ["Nothappy"] = "Play?", ["Wantsleep"] = "Bed?" });
        var recorder = new Recorder();
        Devices.Notifications = recorder;
        Scenes.Register(new SceneRecipe("PauseRoom", s => { s.Add(new Node("Boot") { new StatusController(), new ItemUpgradeController() }); return []; }));
        Runtime.Boot("PauseRoom");
        Runtime.Frame(1 / 60f);
        var sofa = DALPetItem.AllList().First(i => i.UpgradeSeconds > 0);
        // No frame runs between this call and the pause, so the full 300 s are still left.
        Assert.True(ItemUpgradeController.AddUpgradingItem(sofa.ItemId, 300));
        // Taking 100 off makes hunger the most urgent need and brings its delay down to the 600 s
        // minimum.
        DALPetStatus.GetStatusObj_Hunger()!.SubValue(100);

        Runtime.Pause(true);
        Assert.Equal(2, recorder.Scheduled.Count);
        Assert.Equal(("I'm hungry", TimeSpan.FromSeconds(600)), (recorder.Scheduled[0].Note.Text, recorder.Scheduled[0].Delay));
        string upgradeText = recorder.Scheduled[1].Note.Text;
        Assert.Equal(Localization.Get(sofa.ItemNameSID) + " is ready", upgradeText);
        Assert.DoesNotContain("Localization.Get", upgradeText);
        Assert.Equal(TimeSpan.FromSeconds(300), recorder.Scheduled[1].Delay);

        Runtime.Pause(false);
        // One cancel is counted over boot, pause and resume together.
        Assert.Equal(1, recorder.Cancels);
    }
}
