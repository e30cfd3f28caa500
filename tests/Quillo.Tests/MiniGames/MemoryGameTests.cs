/*
 * Plays the pairs game through its real controller in a minimal scene, with clicks sent through
 * the input queue. Table builds that scene, waits out the first deal and offers the moves: Tap for
 * one click, Try for two cards, Clear for a whole deck. The controller refuses taps while it
 * deals, turns a card or is over, so the helpers call Settle between moves. Steps, score and run
 * coins live on the controller, while the purse and the best score are kept in static game data
 * and preferences. The expected numbers follow from a first deck of two pairs with four steps.
 */
using Quillo.Game.Data;
using Quillo.Game.MiniGames.Memory;
using Quillo.Game.Monetization;
using Quillo.Tests.Data;

namespace Quillo.Tests.MiniGames;

/// <summary>The pairs game's controller on a bare table, played by taps on its cards, with no ad service.</summary>
[Collection(PetDataCollection.Name)]
public sealed class MemoryGameTests
{
    /// <summary>
    /// Gives each table its own scene name, since the recipe captures that table's controller and
    /// the scene registry is shared by all tests.
    /// </summary>
    private static int s_tables;

    /// <summary>A fresh player at a table with plain pictures and panels, the first deck dealt.</summary>
    private sealed class Table : IDisposable
    {
        /// <summary>
        /// As a field initialiser this runs before the constructor body, so the game data is fresh
        /// before the controller is created.
        /// </summary>
        private readonly FreshGame _data = new();

        public GameMemeoyController Game { get; }

        public Table()
        {
            // Kept roots outlive a scene change, so an ad manager left by an earlier test would
            // still be here. The list is copied first because destroying a node can change the
            // collection being walked.
            foreach (var kept in Scenes.KeptRoots.Where(n => n.GetComponent<MobileAdsManager>() is not null).ToList()) Node.Destroy(kept);
            // The best score is stored in preferences and would otherwise carry over, breaking the
            // checks that it equals this run's points.
            Prefs.DeleteKey(GameMemeoyController.BEST_SCORE_KEY);
            // Seven fronts cover the largest deck of seven pairs, one picture for each motif.
            Game = new GameMemeoyController
            {
                spriteCardsBack = [new Texture(200, 236)],
                spriteCardsFront = [.. Enumerable.Range(0, 7).Select(_ => new Texture(174, 205))],
                gamemain = new Node("Main"),
                gameover = new Node("Result"),
                gameisexit = new Node("ExitQuestion"),
                gameads = new Node("MoreSteps"),
            };
            string name = "MemoryTable" + ++s_tables;
            Scenes.Register(new SceneRecipe(name, s =>
            {
                var camera = new Node("Camera") { new Camera() };
                camera.Tag = "MainCamera";
                // Moved back along z so that the cards lie in front of the camera; Tap relies on
                // this camera to turn card positions into screen points.
                camera.Transform.LocalPosition = new Vector3(0, 0, -10);
                s.Add(camera);
                var top = new Node(GameMemeoyController.TABLE);
                top.Transform.LocalScale = new Vector3(3.2f);
                s.Add(top);
                s.Add(new Node("Game") { Game, Game.gamemain!, Game.gameover!, Game.gameisexit!, Game.gameads! });
                return [];
            }));
            Runtime.Boot(name);
            // One frame runs before Settle, whose loop ends at once when nothing is being dealt or
            // turned yet.
            Frames(1);
            Settle();
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Runtime.Frame(1 / 60f);
        }

        public void Settle()
        {
            // Stops after 1200 frames, 20 seconds of game time, so a stuck animation cannot hang
            // the run. It does not report the timeout; the test's next assertion has to catch it.
            for (int i = 0; i < 1200 && (Game.isDealing || Game.isUncovering); i++) Runtime.Frame(1 / 60f);
            Frames(2);
        }

        /// <summary>A click on a card where the camera shows it.</summary>
        public void Tap(CardProperties card)
        {
            // Goes through the camera and the input queue instead of calling the card, so hit
            // testing is part of what is tested. Finger down and up fall in separate frames, as in
            // a real click.
            var p = Camera.Main!.WorldToScreenPoint(card.Transform.Position);
            Input.Enqueue(new InputEvent(InputKind.FingerDown, 0, new Vector2(p.X, p.Y)));
            Frames(1);
            Input.Enqueue(new InputEvent(InputKind.FingerUp, 0, new Vector2(p.X, p.Y)));
            Frames(2);
        }

        /// <summary>Turns two cards, each once the table is still, and waits until the pair is judged and the table still again.</summary>
        public void Try(CardProperties first, CardProperties second)
        {
            Tap(first);
            // Without this wait the second tap would be refused, because the first card is still
            // turning.
            Settle();
            Tap(second);
            Settle();
        }

        public (CardProperties, CardProperties) APair()
        {
            // Throws when no unsolved pair is left, so call it only on a deck in play.
            var pair = Game.Cards.Where(c => !c.solved).GroupBy(c => c.pair).First();
            return (pair.First(), pair.Last());
        }

        public (CardProperties, CardProperties) NoPair()
        {
            // Needs two unsolved pairs. On a deck of two with one already found, the second search
            // finds nothing and throws.
            var first = Game.Cards.First(c => !c.solved);
            return (first, Game.Cards.First(c => !c.solved && c.pair != first.pair));
        }

        /// <summary>Finds every pair of the deck on the table, and waits for the next deck to be dealt.</summary>
        public void Clear()
        {
            // A copy, because finding the last pair replaces the game's cards with the next deck
            // while this loop is still running.
            var deck = Game.Cards.ToList();
            foreach (var pair in deck.GroupBy(c => c.pair).ToList())
            {
                if (pair.First().solved) continue;
                Try(pair.First(), pair.Last());
            }
            Settle();
        }

        /// <summary>Whether the card shows its face: its front is drawn over its back.</summary>
        public static bool FaceUp(CardProperties card) =>
            Order(card, GameMemeoyController.CARD_FRONT) > Order(card, GameMemeoyController.CARD_BACK);

        /// <summary>
        /// Both sprites stay on the card, and the draw order decides which one is seen.
        /// </summary>
        private static int Order(CardProperties card, string child) => card.Node.Find(child)!.GetComponent<SpriteRenderer>()!.Material.Order;

        public void Dispose() => _data.Dispose();
    }

    [Fact]
    public void A_found_pair_stays_up_and_a_wrong_one_turns_back_each_for_one_step()
    {
        using var table = new Table();
        var game = table.Game;
        Assert.Equal(4, game.Cards.Count);
        // Two pairs give a budget of four steps. The wrong pair below takes it to 3 and the right
        // pair to 2.
        Assert.Equal((4, 4), (game.step, game.maxstep));
        Assert.All(game.Cards, c => Assert.False(Table.FaceUp(c)));

        var (a, b) = table.NoPair();
        table.Tap(a);
        Assert.True(a.selected);
        table.Settle();
        Assert.True(Table.FaceUp(a));
        table.Tap(b);
        table.Settle();
        Assert.False(a.solved || b.solved || a.selected || b.selected);
        Assert.False(Table.FaceUp(a) || Table.FaceUp(b));
        Assert.Equal((3, 1), (game.step, game.totalMoves));

        var (c, d) = table.APair();
        table.Try(c, d);
        Assert.True(c.solved && d.solved && Table.FaceUp(c) && Table.FaceUp(d));
        Assert.Equal(2, game.step);
        Assert.Equal(0, game.uncoveredCards);
    }

    [Fact]
    public void Taps_while_the_deck_is_dealt_while_a_card_turns_or_on_a_found_card_do_nothing()
    {
        using var table = new Table();
        var game = table.Game;
        // Deals again on purpose, because the constructor has already waited out the first deal.
        game.DealCards();
        Assert.True(game.isDealing);
        table.Frames(3);
        table.Tap(game.Cards[^1]);
        Assert.DoesNotContain(game.Cards, c => c.selected);
        table.Settle();

        var (a, b) = table.NoPair();
        table.Tap(a);
        Assert.True(game.isUncovering);
        // Sent while the first card is still turning. The tap is dropped and not queued: b stays
        // unselected and the count of open cards stays 1.
        table.Tap(b);
        Assert.False(b.selected);
        Assert.Equal(1, game.uncoveredCards);
        table.Settle();

        // Its partner makes a pair; a tap on a found card then turns nothing.
        var partner = game.Cards.First(c => c != a && c.pair == a.pair);
        table.Tap(partner);
        table.Settle();
        Assert.True(a.solved && partner.solved);
        table.Tap(a);
        Assert.False(a.selected);
        // The budget falls from 4 to 3 for the one judged pair; none of the refused taps cost a
        // step.
        Assert.Equal((0, 3), (game.uncoveredCards, game.step));
    }

    /// <summary>
    /// Two pairs need two steps, so no miss leaves 2 of 4 and scores 63, and one miss leaves 1 and
    /// scores 84.
    /// </summary>
    [Theory]
    // wrong pairs before the deck is cleared, points for it
    [InlineData(0, 63)]
    [InlineData(1, 84)]
    public void A_cleared_deck_scores_adds_coins_to_the_run_keeps_the_best_and_deals_the_next(int misses, int points)
    {
        using var table = new Table();
        var game = table.Game;
        int coins = DALPetExp.GetCoinCount();
        var first = game.Cards.ToList();
        for (int i = 0; i < misses; i++)
        {
            var (a, b) = table.NoPair();
            table.Try(a, b);
        }
        table.Clear();
        Assert.Equal(points, game.score);
        Assert.Equal(points, game.bestscore);
        Assert.Equal(points, Prefs.GetInt(GameMemeoyController.BEST_SCORE_KEY));
        Assert.Equal(2, game.coin);
        // The two coins are held by the run and reach the purse only when it ends, so the purse
        // has not moved yet.
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        Assert.DoesNotContain(game.Cards, first.Contains);
        Assert.Equal((4, 4), (game.Cards.Count, game.step));
        Assert.DoesNotContain(game.Cards, c => c.solved);

        // The third deck is the last of two pairs, the fourth has three; a new run keeps the size reached.
        table.Clear();
        table.Clear();
        Assert.Equal(3, game.pairCount);
        Assert.Equal(6, game.Cards.Count);
        game.RestartGame();
        table.Settle();
        Assert.Equal((3, 0, 0), (game.pairCount, game.score, game.coin));
        // Decks two and three were cleared without a miss for 63 each. The restart sets the score
        // to 0 but leaves the best score alone.
        Assert.Equal(points + 63 + 63, game.bestscore);
    }

    [Fact]
    public void A_run_ends_once_on_its_last_step_and_a_continued_run_that_ends_again_credits_only_what_it_earned_since()
    {
        using var table = new Table();
        var game = table.Game;
        int coins = DALPetExp.GetCoinCount();
        table.Clear();
        // Three wrong pairs take the new deck's budget from 4 to 1, and the run must still be
        // going; the fourth miss ends it.
        for (int i = 0; i < 3; i++)
        {
            var (a, b) = table.NoPair();
            table.Try(a, b);
        }
        Assert.False(game.is_gameover);
        Assert.Equal(coins, DALPetExp.GetCoinCount());
        var (x, y) = table.NoPair();
        table.Try(x, y);
        Assert.True(game.is_gameover);
        Assert.True(game.gameover!.ActiveSelf);
        Assert.False(game.gamemain!.ActiveSelf);
        Assert.Equal(coins + 2, DALPetExp.GetCoinCount());

        // Over, a tap turns nothing.
        table.Tap(x);
        Assert.False(x.selected);

        // Continued with a full budget, the deck cleared for two more coins, then ended by the exit question's yes.
        game.RewardContinueGame();
        Assert.Equal((false, 4), (game.is_gameover, game.step));
        Assert.False(game.gameover.ActiveSelf);
        table.Clear();
        // The run's coins keep counting across the continue: 2 from the first deck and 2 from this
        // one.
        Assert.Equal(4, game.coin);
        game.ButtonIsExitGame();
        Assert.True(game.is_gameover && game.gameisexit!.ActiveSelf);
        game.ButtonYes();
        Assert.False(game.gameisexit.ActiveSelf);
        Assert.True(game.gameover.ActiveSelf);
        // The first ending paid 2 of the 4 coins, so this one adds only the other 2. Paying the
        // full total again would give coins + 6.
        Assert.Equal(coins + 4, DALPetExp.GetCoinCount());

        // A game over called again pays nothing more.
        game.GameOver();
        Assert.Equal(coins + 4, DALPetExp.GetCoinCount());
    }

    [Fact]
    public void The_back_key_asks_first_the_question_holds_the_taps_and_no_goes_back_to_where_the_game_was()
    {
        using var table = new Table();
        var game = table.Game;
        Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: Key.Escape));
        table.Frames(1);
        Input.Enqueue(new InputEvent(InputKind.KeyUp, Key: Key.Escape));
        table.Frames(1);
        // The open question sets the same flag as a finished run, and that flag is what makes the
        // card taps do nothing.
        Assert.True(game.is_gameover && game.gameisexit!.ActiveSelf);
        var (a, _) = table.NoPair();
        table.Tap(a);
        Assert.False(a.selected);
        game.ButtonNo();
        Assert.False(game.is_gameover || game.gameisexit.ActiveSelf);
        // The same card that was refused a moment ago, so only the answer to the question can
        // explain why it turns now.
        table.Tap(a);
        Assert.True(a.selected);
        table.Settle();

        // Asked again while the run is over behind its offer, no leaves it over: the steps are spent.
        game.GameOver();
        // Sets up by hand the state in which the run has ended and the offer of more steps stands
        // in place of the result.
        game.gameover!.SetActive(false);
        game.gameads!.SetActive(true);
        game.ButtonIsExitGame();
        Assert.True(game.gameisexit.ActiveSelf);
        game.ButtonNo();
        Assert.True(game.is_gameover);
        // Must be a card that is not yet selected, since the first one was turned above and would
        // hide whether this tap was refused.
        var c = game.Cards.First(k => !k.selected);
        table.Tap(c);
        Assert.False(c.selected);
    }
}
