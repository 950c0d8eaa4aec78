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

    public GameScene(FlowServices services, StateManager stateManager, IEndOfLevelAwarding? awarding = null)
        : base(services, SceneName)
    {
        StateManager = stateManager ?? throw new ArgumentNullException(nameof(stateManager));
        this.awarding = awarding;
        root = canvas.Add(null, Vector2.Zero, Vector2.Zero);
        var boardServices = new BoardServices
        {
            runtime = services.runtime,
            content = new SelectedLevelContent(services),
            presenter = new GameScenePresenter(this, services.boardPresenter),
            advertising = services.advertising,
            tutorials = services.tutorials,
            gameScene = this,
            boosterStock = new PlayerDataBoosterStock(services.session.PlayerData),
            analytics = services.analytics,
        };
        if (services.createMechanics is { } createMechanics)
        {
            boardServices.createMechanics = createMechanics;
        }

        gameBoard = new GameBoard(boardServices);
        gameBoard.InitializeObjectPools();
        settingsButton = new AnimatedButton(
            canvas, Scheduler, SettingsButtonPicture, new Vector2(60f, 60f), new Vector2(80f, 80f), root)
            .OnClicked(OnPauseButtonPressed);
    }

    /// <summary>The content root of the "gameplay" state.</summary>
    public readonly ViewNode root;

    public readonly GameBoard gameBoard;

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

    /// <summary>A booster button has armed a booster; the board switches it off once the booster is used or dropped.</summary>
    public bool boosterMode;

    /// <summary>The board's end-of-level show; without one a won level opens its popup after the usual delay.</summary>
    public IEndOfLevelAwarding? awarding;

    public StateManager StateManager { get; }

    public bool BoosterMode => boosterMode;

    /// <summary>Booster mode ends; called by the board once the booster has been applied or dropped.</summary>
    public void DisableBoosterMode() => boosterMode = false;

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
        gameStarted = false;
        gameFinished = false;
        adsExtraMovesUsed = false;
        gameBoard.ResetLevelData();
        level = gameBoard.level;
        Services.analytics.LevelStart();
        var goals = await OpenPopupAsync<LevelGoalsPopup>(PopupNames.LevelGoalsPopup);
        goals.SetGoals(level);
        await Scheduler.Delay(GoalsPreviewSeconds);
        goals.Close();
        StartGame();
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
    /// open, the board reads the pointer. Called once per frame while "gameplay" is shown.
    /// </summary>
    public void Update()
    {
        if (awarding is { CanSkipAwarding: true } && Services.runtime.Pointer.PressedThisFrame)
        {
            awarding.EndAwardingSpecialCandies();
        }

        if (!gameStarted || gameFinished || HasOpenPopup)
        {
            return;
        }

        gameBoard.HandleInput();
    }

    /// <summary>
    /// The pause button: opens the in-game settings popup when no popup is open; when one is open, closes the
    /// settings popup if that is it, and otherwise does nothing.
    /// </summary>
    public void OnPauseButtonPressed()
    {
        if (HasOpenPopup)
        {
            FindPopup<InGameSettingsPopup>()?.Close();
            return;
        }

        _ = Scheduler.RunFlow(() => OpenPopupAsync<InGameSettingsPopup>(PopupNames.InGameSettingsPopup));
    }
}
