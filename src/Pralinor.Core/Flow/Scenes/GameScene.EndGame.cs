using System.Globalization;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>
    /// The end-of-turn check, asked by the board each time a turn ends: nothing once the attempt is finished;
    /// otherwise <see cref="LevelEnd.Decide"/> on the moves left. A win (even on the last move) records the unlocked
    /// level with the stars reached in one write and hands over to the awarding show or the win popup; a loss opens
    /// the out-of-moves popup; otherwise play goes on.
    /// </summary>
    public void CheckEndGame()
    {
        if (gameFinished)
        {
            return;
        }

        var verdict = LevelEnd.Decide(level, gameBoard.gameState, gameBoard.currentLimit);
        if (verdict == LevelVerdict.GoesOn)
        {
            return;
        }

        EndGame();
        if (verdict == LevelVerdict.Lost)
        {
            _ = Scheduler.RunFlow(OpenNoMovesOrTimePopupAsync);
            return;
        }

        var playerData = Services.session.PlayerData;
        winUnlockedLevel = level.id == playerData.UnlockedLevel;
        var score = gameBoard.gameState.score;
        playerData.RecordWin(level.id, StarRating.For(score, level), score, unlockNext: winUnlockedLevel);

        if (gameBoard.ShouldAwardSpecialCandies)
        {
            gameBoard.AwardSpecialCandies();
        }
        else
        {
            _ = Scheduler.RunFlow(OpenWinPopupAsync);
        }
    }

    /// <summary>
    /// The board is stuck and cannot go on: the attempt ends without counting as lost (no failed-level report, no
    /// attempt counted) and, after the end-of-game delay, the stuck-board popup offers a fresh attempt or the map.
    /// Nothing happens once the attempt has ended otherwise.
    /// </summary>
    public void OnBoardStuck()
    {
        if (gameFinished)
        {
            return;
        }

        EndGame();
        Services.runtime.Log.Info("The board of level {0} is stuck; the attempt is given back", level.id);
        _ = Scheduler.RunFlow(async () =>
        {
            await Scheduler.Delay(GameplayConstants.EndGamePopupDelay, attempt.Token);
            await OpenPopupAsync<StuckBoardPopup>(PopupNames.StuckBoardPopup);
        });
    }

    /// <summary>Opens the win popup after the end-of-game delay.</summary>
    public async Task OpenWinPopupAsync()
    {
        await Scheduler.Delay(GameplayConstants.EndGamePopupDelay, attempt.Token);
        OpenWinPopup();
    }

    /// <summary>Opens the out-of-moves popup after the end-of-game delay.</summary>
    public async Task OpenNoMovesOrTimePopupAsync()
    {
        await Scheduler.Delay(GameplayConstants.EndGamePopupDelay, attempt.Token);
        OpenNoMovesOrTimePopup();
    }

    /// <summary>Opens the win popup now; the awarding show calls it when it ends.</summary>
    public void OpenWinPopup() => _ = Scheduler.RunFlow(OpenWinPopupInternal);

    /// <summary>
    /// Opens the win popup and records the win: stars (never lowered) and best score in one write, the analytics
    /// of the pass, then the popup's level, score and goals; the selected level moves on by one.
    /// </summary>
    public async Task OpenWinPopupInternal()
    {
        var popup = await OpenPopupAsync<WinPopup>(PopupNames.WinPopup);
        var score = gameBoard.gameState.score;
        var stars = StarRating.For(score, level);
        popup.SetStars(stars);
        var playerData = Services.session.PlayerData;
        playerData.RecordWin(level.id, stars, score, unlockNext: false);
        Services.analytics.IncLevelAttempts();
        Services.analytics.LevelPassed(gameBoard.remainedMoves, playerData.GetLevelStars(level.id), gameBoard.boosterUsing);
        FillEndGamePopup(popup);
        Services.session.lastSelectedLevel++;
    }

    /// <summary>Opens the out-of-moves popup for this scene.</summary>
    public void OpenNoMovesOrTimePopup() => _ = Scheduler.RunFlow(async () =>
    {
        var popup = await OpenPopupAsync<NoMovesOrTimePopup>(PopupNames.NoMovesOrTimePopup);
        popup.SetGameScene(this);
    });

    /// <summary>Opens the lose popup with the level, the score and the goals; the player gave up.</summary>
    public void OpenLosePopup() => _ = Scheduler.RunFlow(async () =>
    {
        var popup = await OpenPopupAsync<LosePopup>(PopupNames.LosePopup);
        FillEndGamePopup(popup);
    });

    private void FillEndGamePopup(EndGamePopup popup)
    {
        popup.SetLevel(level.id);
        popup.SetScore(gameBoard.gameState.score);
        var state = gameBoard.gameState;
        var goals = GoalItem.AllFor(level, Services.texts).ConvertAll(item => (item, item.Goal.IsComplete(state, level)));
        // The HUD shows a score goal beside other goals as an item of its own, so the popup copies it too, last as there.
        if (goals.Count > 0 && level.goals.OfType<ReachScoreGoal>().FirstOrDefault() is { } scoreGoal)
        {
            var score = new GoalItem(scoreGoal, GameUi.ScoreGoalPicture, scoreGoal.score.ToString(CultureInfo.InvariantCulture));
            goals.Add((score, scoreGoal.IsComplete(state, level)));
        }

        popup.SetGoals(goals);
    }
}
