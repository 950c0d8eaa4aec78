using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Bots;

/// <summary>The careless, the greedy and the careful player on a board where only the careful one sees the win.</summary>
public sealed class BotPlayersTests
{
    // One move to collect three greens, and no green ever drops in: (2,0)>(3,0) lines up the greens and wins;
    // (2,2)>(2,3) makes four reds and a striped candy, which the greedy bot prefers, and leaves the greens apart.
    private const string GreensOrAStripe = """
        G G P G O Y
        B Y O R B P
        R R Y R P O
        Y P R O Y B
        """;

    public static TheoryData<string, bool> Players => new()
    {
        { BotKinds.Greedy, false },
        { BotKinds.LookAhead, true },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void Only_the_look_ahead_bot_plays_the_move_that_meets_the_goal(string bot, bool wins)
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            var result = BotAttempt.Play(BotKinds.Create(bot, seed), Level, seed);

            Assert.Equal((wins, 1, 0), (result.Won, result.Turns, result.MovesLeft));
            Assert.Equal([wins], result.GoalsComplete);
        }
    }

    [Fact]
    public void The_random_bot_plays_only_usable_moves_and_its_choice_follows_its_own_seed()
    {
        var attempt = BotAttempt.Start(Level, seed: 1);
        var usable = UsableMoves.Of(attempt.Board);
        var before = attempt.Host.Headless.Render();

        var choices = Enumerable.Range(1, 20).Select(seed => new RandomBot(new GameRandom(seed)).Choose(attempt)!.Value).ToList();

        Assert.All(choices, choice => Assert.Contains(choice, usable));
        Assert.True(choices.Distinct().Count() > 1);
        Assert.Equal(before, attempt.Host.Headless.Render());
    }

    private static Level Level()
    {
        var level = TextGrid.Parse(GreensOrAStripe);
        level.limit = 1;
        level.goals = [new CollectCandyGoal { candyType = CandyColor.Green, amount = 3 }];
        level.availableColors = [CandyColor.Blue, CandyColor.Orange, CandyColor.Purple, CandyColor.Red, CandyColor.Yellow];
        return level;
    }
}
