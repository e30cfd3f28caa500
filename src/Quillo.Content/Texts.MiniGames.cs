/*
 * Maps the keys of the shared exit question and result panel to English wording.
 */
namespace Quillo.Content;

/// <summary>The words every mini-game shares: the exit, its confirmation and the result panel.</summary>
public static class MiniGameTexts
{
    /// <summary>
    /// The coin wordings differ by amount: mg_no_coins suits 0, mg_coin 1 and mg_coins more, as in
    /// "5 coins". mg_best carries its own colon, so adding another would show two.
    /// </summary>
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["mg_exit"] = "Exit",
        ["mg_exit_title"] = "Leave the game?",
        ["mg_exit_text"] = "The round ends here, and what it has earned is paid.",
        ["mg_exit_yes"] = "Yes",
        ["mg_exit_no"] = "No",
        ["mg_result_title"] = "Well played!",
        ["mg_game_over"] = "Game over",
        ["mg_best"] = "Best:",
        ["mg_coin"] = "coin",
        ["mg_coins"] = "coins",
        ["mg_no_coins"] = "No coins this time",
        ["mg_again"] = "Again",
        ["mg_back"] = "Back",
    };
}
