/*
 * Starts the playtest tool as a separate process, kills it during its saves or lets it do the
 * killing, and checks what is left on disk. The first test reuses one data folder for its rounds,
 * so each start works on what the last kill left.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quillo.Tests.Data;

public sealed class KilledSaveTests
{
    private static readonly string Tool = Path.Combine(AppContext.BaseDirectory, "..", "..", "Quillo.Playtest", "release", "Quillo.Playtest");

    [Fact]
    public void A_process_killed_while_saving_leaves_every_file_whole()
    {
        using var data = new Host.TempFolder();
        var random = new Random(5);
        // Below zero, so the first round accepts a count of 0.
        int lastCoins = -1;
        for (int round = 0; round < 6; round++)
        {
            using var soak = Process.Start(new ProcessStartInfo(Tool, ["soak-saves", data.Path]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            // This read blocks until the tool reports that it is saving, so the random delay runs
            // from there and not from process start.
            Assert.Equal("saving", soak.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(20, 200));
            soak.Kill();
            soak.WaitForExit();

            string pe = File.ReadAllText(Path.Combine(data.Path, "pe"));
            Assert.StartsWith("/*zvt*/", pe);
            int coins = (int)JsonNode.Parse(pe["/*zvt*/".Length..])!["coinCount"]!;
            Assert.True(coins >= lastCoins, $"Round {round}: the coins went back from {lastCoins} to {coins}.");
            lastCoins = coins;
            Assert.NotNull(JsonNode.Parse(File.ReadAllText(Path.Combine(data.Path, "prefs.json"))));
            Assert.Empty(Directory.GetFiles(data.Path, "*.damaged*"));
        }
        Assert.True(lastCoins > 0);
    }

    [Fact]
    public async Task Killed_during_random_play_the_game_starts_again_on_what_it_left()
    {
        using var kills = Process.Start(new ProcessStartInfo(Tool, ["kills", "--times", "4"]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Reading to the end drains the pipe before the wait, and the text becomes the failure
        // message.
        string error = await kills.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await kills.WaitForExitAsync(TestContext.Current.CancellationToken);
        Assert.True(kills.ExitCode == 0, error);
    }
}
