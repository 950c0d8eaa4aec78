using System.Numerics;
using System.Reflection;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Tests.Flow;

namespace Pralinor.Tests.Desktop.Rendering;

/// <summary>One text as a screen showed it: on a node of that size (times its scale), over that picture.</summary>
internal sealed record ShownText(string Screen, string Text, string? Picture, Vector2 Size);

/// <summary>
/// Plays the game headless through every screen and popup a player reaches — consent, goals preview, pause, exit,
/// booster mode, out of moves, lose, win, the out-of-levels alert, the map's daily bonus, spin wheel and videos, and
/// the popups the board opens — in the run's language, and notes every text shown on the canvas at each stop. The
/// tutorials' texts are noted on the label every tutorial text shows on.
/// </summary>
internal static class ScreenTour
{
    public static IReadOnlyList<ShownText> Visit()
    {
        var shown = new List<ShownText>();
        PlayStart(shown);
        PlayLevel(shown);
        PlayLoss(shown);
        PlayWin(shown);
        PlayMap(shown);
        NoteTutorials(shown);
        return shown;
    }

    private static void PlayStart(List<ShownText> shown)
    {
        var game = FlowFixtures.Game(new MemoryKeyValueStore());
        game.Launch();
        game.WaitForPopup<ConsentPopup>();
        Note(shown, game, "consent");
    }

    private static void PlayLevel(List<ShownText> shown)
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1), id =>
        {
            var level = FlowFixtures.RedLevel(id);
            level.goals.Add(new DestroyAllChocolateGoal());
            return level;
        });
        game.Launch();
        game.WaitForPopup<LevelGoalsPopup>();
        Note(shown, game, "goals preview");
        FlowFixtures.RunUntilPlaying(game);

        game.GameScene.EnableBoosterMode(new RecordingBoosterButton(BoosterType.Bomb));
        Note(shown, game, "booster mode");
        game.GameScene.DisableBoosterMode();

        foreach (var name in new[] { PopupNames.RegenLevelPopup, PopupNames.SpecialCandiesAwardPopup, PopupNames.RateUsPopup })
        {
            _ = game.Runtime.Scheduler.RunFlow(() => game.GameScene.OpenPopupAsync<Popup>(name));
            game.RunUntil(() => game.TopPopup is not null, what: name);
            Note(shown, game, name);
            game.TopPopup!.Close();
            WaitForClosed(game);
        }

        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        Note(shown, game, "pause");
        game.Tap(pause.exitButton.node);
        game.WaitForPopup<ExitGamePopup>();
        Note(shown, game, "exit");
    }

    private static void PlayLoss(List<ShownText> shown)
    {
        var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        game.Advertising.RewardedVideoAvailable = true;
        FlowFixtures.PlayRedRow(game);
        var outOfMoves = game.WaitForPopup<NoMovesOrTimePopup>();
        Note(shown, game, "out of moves");
        game.Tap(outOfMoves.exitButton.node);
        game.WaitForPopup<LosePopup>();
        Note(shown, game, "lose");
    }

    // The only level has only a score goal, so the win shows the score-only text and then the out-of-levels alert.
    private static void PlayWin(List<ShownText> shown)
    {
        var game = FlowFixtures.PlayingLevel1(id =>
        {
            var level = FlowFixtures.RedLevel(id);
            level.goals = [new ReachScoreGoal { score = 10 }];
            return level;
        }, FlowFixtures.Configuration(levelsCount: 1));
        FlowFixtures.PlayRedRow(game);
        var win = game.WaitForPopup<WinPopup>();
        Note(shown, game, "win");
        game.Tap(win.nextLevelButton.node);
        game.WaitForPopup<AlertPopup>();
        Note(shown, game, "out-of-levels alert");
    }

    private static void PlayMap(List<ShownText> shown)
    {
        var game = MapRewardsFixtures.OnTheMap(dateLastPlayed: null);
        var bonus = game.WaitForPopup<DailyBonusPopup>();
        Note(shown, game, "daily bonus");
        game.Tap(bonus.closeButton.node);
        WaitForClosed(game);

        var rewards = MapRewardsFixtures.Rewards(game);
        game.Tap(rewards.spinWheelButton.node);
        var wheel = game.WaitForPopup<SpinWheelPopup>();
        Note(shown, game, "spin wheel");
        game.Tap(wheel.closeButton.node);
        WaitForClosed(game);

        game.Advertising.RewardedVideoAvailable = false;
        game.Tap(rewards.rewardedAdButton.button.node);
        game.WaitForPopup<RewardedAdsPopup>();
        Note(shown, game, "rewarded videos, none loaded");
        game.Advertising.RewardedVideoAvailable = true;
        game.Step(0.5);
        Note(shown, game, "rewarded videos");
    }

    // Each tutorial keeps its step texts as one array of the five languages per step.
    private static void NoteTutorials(List<ShownText> shown)
    {
        var index = TutorialBase.GetLanguage(Core.Meta.TranslatedText.GetLanguage());
        foreach (var tutorial in TutorialCatalogue.CreateAll())
        {
            foreach (var field in tutorial.GetType().GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType == typeof(string[])))
            {
                var texts = (string[])field.GetValue(null)!;
                shown.Add(new ShownText($"{tutorial.GetType().Name}.{field.Name}", texts[index], TutorialLabel.PanelPicture, TutorialManager.LabelSize));
            }
        }
    }

    // Until a closed popup is gone, the scene takes no taps.
    private static void WaitForClosed(HeadlessGame game)
    {
        game.RunUntil(() => game.TopPopup is null, what: "the popup closes");
        game.Step(1);
    }

    // Lets the popup finish opening, then notes every shown canvas text.
    private static void Note(List<ShownText> shown, HeadlessGame game, string screen)
    {
        game.Step(Popup.CloseAnimationSeconds);
        foreach (var node in game.Runtime.View.InDrawingOrder())
        {
            if (node is { Space: ViewSpace.Canvas, IsShown: true, Text: { Length: > 0 } text })
            {
                shown.Add(new ShownText(screen, text, node.PictureName, node.Size * node.Scale));
            }
        }
    }
}
