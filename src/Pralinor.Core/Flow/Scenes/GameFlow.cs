using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The game's screens from launch: the start scene, then the main scene with the map and the board. The host calls
/// <see cref="Start"/> once and <see cref="Update"/> every frame after the scheduler's step.
/// </summary>
public sealed class GameFlow
{
    private readonly CanvasClickRouter clicks = new();

    public GameFlow(FlowServices services, Action<GameScene>? configureGameScene = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        Home = new HomeScene(services, () => new MainScene(services, configureGameScene));
    }

    public FlowServices Services { get; }

    public HomeScene Home { get; }

    public MainScene? Main => Home.MainScene;

    /// <summary>Starts the start-up flow on the scheduler; with <paramref name="openLevel"/> it enters that level (see <see cref="HomeScene.Start"/>).</summary>
    public Task Start(int? openLevel = null) => Services.runtime.Scheduler.RunFlow(() => Home.Start(openLevel));

    /// <summary>
    /// The back key (Esc on the desktop). In a level it works like the pause button: it opens the pause popup,
    /// or closes it when it is the open one, and does nothing over another popup. Anywhere else it is not
    /// handled (false), and the host may end the game.
    /// </summary>
    public bool Back()
    {
        if (Main?.ActiveScene is not GameScene game)
        {
            return false;
        }

        game.OnPauseButtonPressed();
        return true;
    }

    /// <summary>The topmost open popup of the shown scene (or of the start scene before the main one), or none.</summary>
    public Popups.Popup? TopPopup
    {
        get
        {
            BaseScene? scene = Main is null ? Home : Main.ActiveScene;
            return scene is { currentPopups.Count: > 0 } ? scene.currentPopups.Peek() : null;
        }
    }

    /// <summary>
    /// The level's board while it takes a move: its state is shown, play has begun and not ended, no popup is open,
    /// and no swap, cascade or award is under way. Null otherwise.
    /// </summary>
    public Common.GameBoard? BoardTakingMoves =>
        Main is { states.CurrentState: StateNames.Gameplay, GameScene: { gameStarted: true, gameFinished: false } scene } && TopPopup is null
        && scene.gameBoard is { inputLocked: false, currentlySwapping: false, currentlyAwarding: false } board
            ? board
            : null;

    /// <summary>Reads this frame's pointer: clicks on canvas buttons and backdrops, then the shown state's frame.</summary>
    public void Update()
    {
        clicks.Update(Services.runtime.Pointer, Services.runtime.View);
        Main?.Update();
    }
}
