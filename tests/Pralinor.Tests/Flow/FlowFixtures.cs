using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

/// <summary>Small levels and stores that keep the flow tests short.</summary>
internal static class FlowFixtures
{
    /// <summary>Swapping (1,0) with (1,1) lines up three red candies in the top row.</summary>
    public const string RedRowOnSwap = """
        R G R B
        B R G Y
        O P Y O
        Y B O P
        """;

    public static GameConfiguration Configuration(int levelsCount = 3) => new()
    {
        levelsCount = levelsCount,
        defaultTileScore = 20,
        initialCoins = 1000,
        extraMovesCost = 900,
        numExtraMoves = 5,
        numExtraMovesAds = 3,
        termsAndPolicyLink = "https://example.org/terms",
        // No interstitials unless a test asks for them.
        interstitialEveryLevel = 1000,
        interstitialAdStartLevelAndroid = 1000,
    };

    /// <summary>A level won by the red row: collect 3 red candies, with star thresholds far above what one move scores.</summary>
    public static Level RedLevel(int id, int limit = 5, int redToCollect = 3, int score1 = 10, int score2 = 1000, int score3 = 2000)
    {
        var level = TextGrid.Parse(RedRowOnSwap);
        level.id = id;
        level.limit = limit;
        level.score1 = score1;
        level.score2 = score2;
        level.score3 = score3;
        level.goals = [new CollectCandyGoal { candyType = CandyColor.Red, amount = redToCollect }];
        return level;
    }

    /// <summary>
    /// A store as a returning player leaves it: consent given, "next_level" at <paramref name="nextLevel"/>, and
    /// today's daily bonus already given, so the map offers none.
    /// </summary>
    public static MemoryKeyValueStore ReturningPlayer(int nextLevel) => new(
    [
        new(StoreKeys.AgreeWithPrivacyPolicy, StoreValue.Of(1)),
        new(StoreKeys.NextLevel, StoreValue.Of(nextLevel)),
        new(StoreKeys.DateLastPlayed, StoreValue.Of("12/23/2026 00:00:00")),
    ]);

    /// <summary>A game whose levels 1 … count are <see cref="RedLevel"/>s made by <paramref name="level"/>.</summary>
    public static HeadlessGame Game(MemoryKeyValueStore store, Func<int, Level>? level = null, GameConfiguration? configuration = null,
        Action<GameScene>? configureGameScene = null)
    {
        var config = configuration ?? Configuration();
        var game = new HeadlessGame(store, config, configureGameScene: configureGameScene);
        for (var number = 1; number <= config.levelsCount; number++)
        {
            var id = number;
            game.Content.Levels[id] = () => (level ?? (n => RedLevel(n)))(id);
        }

        return game;
    }

    /// <summary>Launches a game that goes straight into a level and runs until its goals preview is over.</summary>
    public static HeadlessGame PlayingLevel1(Func<int, Level>? level = null, GameConfiguration? configuration = null)
    {
        var game = Game(ReturningPlayer(1), level, configuration);
        game.Launch();
        RunUntilPlaying(game);
        return game;
    }

    /// <summary>Launches a returning player at <paramref name="nextLevel"/>, taps that level on the map and runs until play starts.</summary>
    public static HeadlessGame PlayingFromMap(int nextLevel, Func<int, Level>? level = null, GameConfiguration? configuration = null)
    {
        var game = Game(ReturningPlayer(nextLevel), level, configuration);
        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        game.Tap(game.Main.levelScene.levelList.buttons[nextLevel - 1].buttonImage);
        RunUntilPlaying(game);
        return game;
    }

    /// <summary>A level lost by the red row: one move, and far more red to collect than one move gives.</summary>
    public static Level OneMoveLevel(int id) => RedLevel(id, limit: 1, redToCollect: 100);

    /// <summary>Runs until play has started and the goals preview has finished closing.</summary>
    public static void RunUntilPlaying(HeadlessGame game)
    {
        game.RunUntil(
            () => game.Flow.Main is { loader.IsOpen: true, GameScene: { gameStarted: true } } && game.TopPopup is null,
            what: "play starts");
        game.Step(Pralinor.Game.Popups.Popup.CloseAnimationSeconds);
    }

    /// <summary>Plays the red row and runs until the turn is over and the end-of-game popup (if any) is up.</summary>
    public static void PlayRedRow(HeadlessGame game)
    {
        game.Swipe(1, 1, 1, 0);
        game.RunUntil(() => !game.Board.inputLocked && !game.Board.currentlySwapping, what: "the turn settles");
        game.Step(GameplayConstants.EndGamePopupDelay + BaseScene.BackdropFadeInSeconds + 0.1);
    }

    public static T Popup<T>(HeadlessGame game)
        where T : Popup => game.TopPopup as T ?? throw new InvalidOperationException(
            "The top popup is " + (game.TopPopup?.GetType().Name ?? "none") + ", not a " + typeof(T).Name + ".");
}
