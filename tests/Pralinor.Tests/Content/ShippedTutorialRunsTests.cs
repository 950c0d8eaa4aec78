using Pralinor.Core;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Tests.Flow;
using Pralinor.Tests.Tutorials;

namespace Pralinor.Tests.Content;

/// <summary>
/// Every tutorial whose level is shipped, run in the whole game on that level: it is the one that starts there (the
/// earlier lessons of a shared level already done), and a lesson that demands a swap takes the swap it points at
/// through the cover and ends.
/// </summary>
public class ShippedTutorialRunsTests
{
    // The lessons that end after the swap their hand shows; the others explain and end on their own.
    private static readonly Dictionary<string, (int fromX, int fromY, int toX, int toY)> DemandedSwaps = new()
    {
        [nameof(StartTutorial)] = (5, 4, 5, 3),
        [nameof(LineBonusTutorial)] = (4, 2, 4, 3),
        [nameof(BombBonusTutorial)] = (4, 4, 3, 4),
        [nameof(ColorBombBonusTutorial)] = (3, 3, 3, 4),
        [nameof(AmberTutorial)] = (4, 5, 4, 4),
        [nameof(CrystalUnderGemTutorial)] = (4, 5, 4, 4),
        [nameof(PoisonedIceTutorial)] = (4, 1, 3, 1),
        [nameof(BallTutorial)] = (3, 1, 2, 1),
        [nameof(ItemsGeneratorTutorial)] = (5, 6, 4, 6),
    };

    // The booster lessons need the game's booster buttons, which this headless game does not draw.
    private static readonly string[] BoosterLessons =
        [nameof(LollipopHelperTutorial), nameof(BombHelperTutorial), nameof(ColorBombHelperTutorial)];

    public static TheoryData<string> ShippedTutorials()
    {
        var shipped = FileUtils.LoadJsonFile<GameConfiguration>("game_configuration").levelsCount;
        var data = new TheoryData<string>();
        foreach (var tutorial in TutorialCatalogue.CreateAll()
                     .Where(t => t.TutorialLevel <= shipped && Array.IndexOf(BoosterLessons, t.TutorialKey) < 0))
        {
            data.Add(tutorial.TutorialKey);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedTutorials))]
    public void The_tutorial_starts_on_its_level_and_its_demanded_swap_ends_it(string key)
    {
        var catalogue = TutorialCatalogue.CreateAll();
        var level = catalogue.Single(t => t.TutorialKey == key).TutorialLevel;
        var store = FlowFixtures.ReturningPlayer(level);
        TutorialFixture.CompleteEarlierLessons(store, catalogue, catalogue.Single(t => t.TutorialKey == key));

        TutorialManager? tutorials = null;
        var configuration = FileUtils.LoadJsonFile<GameConfiguration>("game_configuration");
        var game = new HeadlessGame(store, configuration, tutorials: (manager, runtime) => tutorials = new TutorialManager(
            runtime, manager.PlayerData, () => manager.lastSelectedLevel, GameLanguage.English, null, TutorialCatalogue.CreateAll()));
        for (var number = 1; number <= configuration.levelsCount; number++)
        {
            var name = "Levels/" + number;
            game.Content.Levels[number] = () => FileUtils.LoadJsonFile<Level>(name);
        }

        game.Launch();
        game.RunUntil(() => game.Flow.Main is { loader.IsOpen: true }, what: "the map shows");
        game.Tap(game.Main.levelScene.levelList.buttons[level - 1].buttonImage);
        FlowFixtures.RunUntilPlaying(game);
        game.RunUntil(() => tutorials!.Running is not null, what: key + " starts");
        Assert.Equal(key, tutorials!.Running!.TutorialKey);
        var cover = tutorials.GameFieldCover;
        var moves = 0;
        if (DemandedSwaps.TryGetValue(key, out var swap))
        {
            game.RunUntil(() => cover.Visible && tutorials.Handle.Visible, what: key + " points at its swap");
            game.Swipe(swap.fromX, swap.fromY, swap.toX, swap.toY);
            moves++;
        }

        if (key is nameof(LineBonusTutorial) or nameof(ColorBombBonusTutorial))
        {
            // The second step lights (3,3) and (3,4), next to or holding the special candy the first move made.
            game.RunUntil(() => game.Board.currentLimit < game.Board.level.limit && Settled(game), what: key + " plays its first move");
            game.RunUntil(() => Settled(game) && cover.Visible && tutorials.Handle.Visible
                && IsLifted(game, cover, 3, 4) && IsLifted(game, cover, 3, 3), what: key + " points again");
            game.Swipe(3, 4, 3, 3);
            moves++;
        }

        // A later lesson of the same level may follow at once.
        game.RunUntil(() => tutorials.Running?.TutorialKey != key && !game.Board.inputLocked, 60, key + " ends");
        Assert.Equal(moves, game.Board.level.limit - game.Board.currentLimit);
        Assert.Equal(tutorials.Running is not null, game.Board.IsTutorialMode);
    }

    private static bool Settled(HeadlessGame game) => !game.Board.inputLocked && !game.Board.currentlySwapping;

    private static bool IsLifted(HeadlessGame game, ViewNode cover, int x, int y) =>
        game.Board.GetTile(x, y) is { } piece && piece.view.SortingOrder > cover.SortingOrder;
}
