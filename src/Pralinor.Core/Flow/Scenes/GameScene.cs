using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The "gameplay" state: owns the board for the whole run and plays one attempt at a time, from the goals preview
/// to the win, out-of-moves or lose popup. Playing costs nothing; every attempt rebuilds the board from its file.
/// </summary>
public sealed partial class GameScene : BaseScene, IBoardGameScene
{
    public const string SceneName = "GameScene";
    public const double GoalsPreviewSeconds = 1.6;
    public const string RewardedVideoPlacement = "rewardedVideo";
    public const string SettingsButtonPicture = "Game/PauseButton";

    public GameScene(FlowServices services, StateManager stateManager)
        : base(services, SceneName)
    {
        StateManager = stateManager ?? throw new ArgumentNullException(nameof(stateManager));
        root = canvas.Add(null, Vector2.Zero, Vector2.Zero);
        gameUi = new GameUi(canvas, root, services.sound, services.texts);
        gameBoard = new GameBoard(new BoardServices
        {
            runtime = services.runtime,
            content = new SelectedLevelContent(services),
            presenter = new GameScenePresenter(this, services.boardPresenter),
            advertising = services.advertising,
            tutorials = services.tutorials,
            gameScene = this,
            boosterStock = new PlayerDataBoosterStock(services.session.PlayerData),
            analytics = services.analytics,
        });
        gameBoard.InitializeObjectPools();
        BuildBoosterOverlay();
        BuildBoosterBar();
        ShowTutorialsTheHud();
        awardingSkipHint = BuildAwardingSkipHint();
        praiseText = BuildPraise();
        settingsButton = new AnimatedButton(
            canvas, Scheduler, SettingsButtonPicture, new Vector2(60f, 60f), new Vector2(80f, 80f), root)
            .OnClicked(OnPauseButtonPressed);
        LayOut(services.runtime.Canvas);
    }

    /// <summary>The content root of the "gameplay" state.</summary>
    public readonly ViewNode root;

    public readonly GameBoard gameBoard;

    /// <summary>The HUD the board shows its level, limit, score and goals on.</summary>
    public readonly GameUi gameUi;

    /// <summary>The pause button ("SettingsButton"); it stays tappable over the pause popup's backdrop.</summary>
    public readonly AnimatedButton settingsButton;

    /// <summary>The level in play, taken from the board after each load.</summary>
    public Level level = new();

    /// <summary>The extra moves for a rewarded video were taken in this attempt.</summary>
    public bool adsExtraMovesUsed;

    /// <summary>True from the end of the goals preview until the next restart.</summary>
    public bool gameStarted;

    /// <summary>True from the moment the limit is used up or the goals are met until a continue or a restart.</summary>
    public bool gameFinished;

    /// <summary>
    /// The last win raised the stored "next_level": it was the first win of that level. Its reward is granted only
    /// then, so replaying the most recently won level does not grant it again.
    /// </summary>
    public bool winUnlockedLevel;

    public StateManager StateManager { get; }

    // Cancelled when the attempt is left for the map, so a popup still on its way does not open over the map.
    private CancellationTokenSource attempt = new();

    /// <summary>
    /// Entering the board, each time "gameplay" is entered: the board reads the configuration and builds the selected
    /// level, the level start is reported, then a fresh attempt runs (which builds and reports it again).
    /// </summary>
    public async Task StartCoreGameplay()
    {
        gameBoard.LoadLevel();
        level = gameBoard.level;
        Services.analytics.LevelStart();
        await RestartGame();
    }

    /// <summary>
    /// Starts a fresh attempt at the selected level: the board is rebuilt, the goals are shown for 1.6 s, then play
    /// begins. Also the retry of the end-of-game popups.
    /// </summary>
    public async Task RestartGame()
    {
        Services.runtime.Log.Info("LoadLevel");
        StopTutorial();
        attempt.Cancel();
        attempt = new CancellationTokenSource();
        var token = attempt.Token;
        gameStarted = false;
        gameFinished = false;
        adsExtraMovesUsed = false;
        Services.session.ExtraMoves.Settle();
        gameBoard.ResetLevelData();
        level = gameBoard.level;
        Services.analytics.LevelStart();
        var goals = await OpenPopupAsync<LevelGoalsPopup>(PopupNames.LevelGoalsPopup);
        goals.SetGoals(level);
        try
        {
            // A newer attempt (the level entered again before this preview ended) starts play itself.
            await Scheduler.Delay(GoalsPreviewSeconds, token);
        }
        finally
        {
            goals.Close();
        }

        StartGame();
    }

    /// <summary>
    /// The player left for the map: the attempt is abandoned, so a turn that settles afterwards ends nothing and a
    /// popup on its way is dropped. Run when "gameplay" is left.
    /// </summary>
    public void AbandonAttempt()
    {
        gameFinished = true;
        gameStarted = false;
        attempt.Cancel();
        gameBoard.CancelHintTimer();
        StopTutorial();
        Services.session.ExtraMoves.Settle();
    }

    /// <summary>Play begins: the board starts its tutorials and its hint timer.</summary>
    public void StartGame()
    {
        gameStarted = true;
        gameBoard.StartGame();
    }

    /// <summary>The attempt is over: the board takes no more input until a continue or a restart.</summary>
    public void EndGame()
    {
        gameFinished = true;
        gameBoard.EndGame();
    }

    /// <summary>
    /// Goes on with the same attempt after running out: a moves level gets <paramref name="extraCount"/> moves (the
    /// count is replaced, not added to). Input resumes once no popup is open.
    /// </summary>
    public void Continue(int extraCount)
    {
        gameFinished = false;
        gameBoard.Continue(extraCount);
    }

    /// <summary>
    /// The scene's frame: a press skips a skippable awarding show; otherwise, while the attempt runs and no popup is
    /// open, the board reads the pointer as a swipe, or in booster mode as the booster's target. Otherwise the board
    /// forgets its selection, so no press made before or through a popup acts later. Called once per frame while
    /// "gameplay" is shown.
    /// </summary>
    public void Update()
    {
        if (gameBoard.CanSkipAwarding && Services.runtime.Pointer.PressedThisFrame)
        {
            gameBoard.EndAwardingSpecialCandies();
        }

        var listens = gameStarted && !gameFinished && !HasOpenPopup;
        gameUi.ShowGoalTooltip(listens ? Services.runtime.Pointer.CanvasPosition : null);
        if (!listens)
        {
            gameBoard.ForgetSelection();
            return;
        }

        if (BoosterMode)
        {
            HandleBoosterModeInput();
        }
        else
        {
            gameBoard.HandleInput();
        }
    }

    /// <summary>
    /// The HUD, the boosters and the words over the board follow the canvas's shape; the pause button keeps the top
    /// left corner on both.
    /// </summary>
    protected override void LayOutWidgets(CanvasLayout canvas)
    {
        gameUi.LayOut(canvas);
        boosterBar.LayOut(canvas);
        LayOutBoardWords(canvas);
    }

    // The booster's request, the praise and the skip hint stand over the board's room, wherever the canvas puts it.
    private void LayOutBoardWords(CanvasLayout canvas)
    {
        var area = canvas.BoardArea;
        var centre = canvas.BoardAreaCentre;
        ingameBoosterText.Position = new Vector3(centre.X, area.Min.Y + BoosterTextDrop, 0f);
        praiseText.Position = new Vector3(centre.X, centre.Y - (canvas.BoardAreaSize.Y * 0.3f), 0f);
        awardingSkipHint.Position = new Vector3(centre.X, area.Max.Y - AwardingSkipHintRise, 0f);
    }

    /// <summary>
    /// The pause button: opens the in-game settings popup when no popup is open or opening; when one is, closes the
    /// settings popup if that is it, and otherwise does nothing. The booster overlay keeps it from being tapped, and
    /// once the attempt has ended (its end popup may still be on its way) it does nothing.
    /// </summary>
    public void OnPauseButtonPressed()
    {
        if (DisplayInputBlocked || gameFinished)
        {
            return;
        }

        if (HasOpenOrOpeningPopup)
        {
            FindPopup<InGameSettingsPopup>()?.Close();
            return;
        }

        _ = Scheduler.RunFlow(() => OpenPopupAsync<InGameSettingsPopup>(PopupNames.InGameSettingsPopup));
    }
}
