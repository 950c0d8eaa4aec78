using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The screens of the UI sheet, each played to its moment by a headless game on small red levels, so the sheet
/// shows the nodes exactly as the scenes and popups lay them out now: the consent popup of a first start, the
/// map, the daily bonus, the spin wheel, a level's goals, the pause menu, a won and a lost level.
/// </summary>
internal static class UiSheetScreens
{
    // Long enough for every popup's opening animation and its backdrop's fade.
    private const double SettleSeconds = 1.5;

    // Swapping (1,0) with (1,1) lines up three red candies in the top row.
    private const string RedRow = """
        R G R B
        B R G Y
        O P Y O
        Y B O P
        """;

    public static HeadlessGame Consent()
    {
        var game = Game(new MemoryKeyValueStore(), redToCollect: 3, limit: 5);
        game.WaitForPopup<ConsentPopup>();
        return Settled(game);
    }

    public static HeadlessGame Map()
    {
        var game = Game(Returning(nextLevel: 3, bonusTaken: true), redToCollect: 3, limit: 5);
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true } && game.TopPopup is null, what: "the map shows");
        return Settled(game);
    }

    public static HeadlessGame DailyBonus()
    {
        var game = Game(Returning(nextLevel: 3, bonusTaken: false), redToCollect: 3, limit: 5);
        game.WaitForPopup<DailyBonusPopup>();
        return Settled(game);
    }

    public static HeadlessGame SpinWheel()
    {
        var game = Map();
        game.Tap(game.Main.levelScene.mapRewards.spinWheelButton.node);
        game.WaitForPopup<SpinWheelPopup>();
        return Settled(game);
    }

    public static HeadlessGame Goals()
    {
        var game = Level(redToCollect: 3, limit: 5);
        game.WaitForPopup<LevelGoalsPopup>();
        // The preview closes by itself soon after it has opened.
        game.Step(GameScene.GoalsPreviewSeconds / 2);
        return game;
    }

    public static HeadlessGame Pause()
    {
        var game = Playing(redToCollect: 3, limit: 5);
        game.Flow.Back();
        game.WaitForPopup<InGameSettingsPopup>();
        return Settled(game);
    }

    public static HeadlessGame Win()
    {
        var game = Playing(redToCollect: 3, limit: 5);
        PlayRedRow(game);
        game.WaitForPopup<WinPopup>();
        return Settled(game);
    }

    public static HeadlessGame OutOfMoves()
    {
        var game = Playing(redToCollect: 100, limit: 1);
        PlayRedRow(game);
        game.WaitForPopup<NoMovesOrTimePopup>();
        return Settled(game);
    }

    private static HeadlessGame Level(int redToCollect, int limit)
    {
        var game = Game(Returning(nextLevel: 1, bonusTaken: true), redToCollect, limit);
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true, GameScene: not null }, what: "the level opens");
        return game;
    }

    private static HeadlessGame Playing(int redToCollect, int limit)
    {
        var game = Level(redToCollect, limit);
        game.RunUntil(() => game.Flow.Main is { GameScene.gameStarted: true } && game.TopPopup is null, what: "play starts");
        game.Step(Popup.CloseAnimationSeconds);
        return game;
    }

    private static void PlayRedRow(HeadlessGame game)
    {
        game.Swipe(1, 1, 1, 0);
        game.RunUntil(() => !game.Board.inputLocked && !game.Board.currentlySwapping, what: "the turn settles");
    }

    private static HeadlessGame Settled(HeadlessGame game)
    {
        game.Step(SettleSeconds);
        return game;
    }

    private static HeadlessGame Game(MemoryKeyValueStore store, int redToCollect, int limit)
    {
        var configuration = new GameConfiguration
        {
            levelsCount = 5,
            defaultTileScore = 20,
            initialCoins = 120,
            extraMovesCost = 900,
            numExtraMoves = 5,
            numExtraMovesAds = 3,
            termsAndPolicyLink = "https://example.org/terms",
            interstitialEveryLevel = 1000,
            interstitialAdStartLevelAndroid = 1000,
            spinWheelCost = 50,
            spinWheelItems =
            [
                new(DailyBonusType.Coins1, 25), new(DailyBonusType.Lollipop, 1), new(DailyBonusType.Coins3, 75), new(DailyBonusType.Bomb, 1),
                new(DailyBonusType.Lives, 1), new(DailyBonusType.Switch, 1), new(DailyBonusType.Coins6, 150), new(DailyBonusType.ColorBomb, 1),
            ],
        };
        var game = new HeadlessGame(store, configuration);
        for (var number = 1; number <= configuration.levelsCount; number++)
        {
            var id = number;
            game.Content.Levels[id] = () =>
            {
                var level = TextGrid.Parse(RedRow);
                level.id = id;
                level.limit = limit;
                (level.score1, level.score2, level.score3) = (10, 1000, 2000);
                level.goals = [new CollectCandyGoal { candyType = CandyColor.Red, amount = redToCollect }];
                return level;
            };
        }

        game.Launch();
        return game;
    }

    // A player who agreed to the terms and stands at a level; with the daily bonus of the day taken or still to come.
    private static MemoryKeyValueStore Returning(int nextLevel, bool bonusTaken)
    {
        List<KeyValuePair<string, StoreValue>> values =
        [
            new(StoreKeys.AgreeWithPrivacyPolicy, StoreValue.Of(1)),
            new(StoreKeys.NextLevel, StoreValue.Of(nextLevel)),
        ];
        if (bonusTaken)
        {
            values.Add(new(StoreKeys.DateLastPlayed, StoreValue.Of("12/23/2026 00:00:00")));
        }

        return new MemoryKeyValueStore(values);
    }
}
