using Pralinor.Game.Popups;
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
    /// The back key (Esc on the desktop): the topmost popup goes its own gentlest way (<see cref="Popup.OnBackKey"/>);
    /// with none open, a level in booster mode leaves it, a level pauses, and anywhere else the game asks "Quit the
    /// game?" first. Always handled (true): the host ends the game only on <see cref="QuitRequested"/>. A press while
    /// a popup is still fading in is held until that popup is up and then closes it, so it never stacks a pause or a
    /// quit prompt over it.
    /// </summary>
    public bool Back()
    {
        var scene = ShownScene;
        if (scene is null)
        {
            // Between two screens: nothing to close yet.
        }
        else if (PopupOpening(scene))
        {
            if (!backHeld)
            {
                backHeld = true;
                _ = Services.runtime.Scheduler.RunFlow(PlayHeldBack);
            }
        }
        else if (scene.currentPopups.Count > 0)
        {
            scene.currentPopups.Peek().OnBackKey();
        }
        else if (scene is GameScene { BoosterMode: true } boosting)
        {
            boosting.gameBoard.LeaveBoosterMode();
        }
        else if (scene is GameScene game)
        {
            game.OnPauseButtonPressed();
        }
        else
        {
            _ = Services.runtime.Scheduler.RunFlow(() => scene.OpenPopupAsync<QuitGamePopup>(PopupNames.QuitGamePopup));
        }

        return true;
    }

    /// <summary>
    /// The window's close button: "Quit the game?" opens over whatever is shown — a level, its end popup, the map —
    /// unless it is up or on its way already, and the host ends the run on <see cref="QuitRequested"/> as after Esc on
    /// the map. False before the first screen is shown, with nothing to ask over: the host then closes at once.
    /// </summary>
    public bool AskToQuit()
    {
        if (ShownScene is not { } scene)
        {
            return false;
        }

        if (!quitAsked && scene.FindPopup<QuitGamePopup>() is null)
        {
            quitAsked = true;
            _ = Services.runtime.Scheduler.RunFlow(async () =>
            {
                try
                {
                    await scene.OpenPopupAsync<QuitGamePopup>(PopupNames.QuitGamePopup);
                }
                finally
                {
                    quitAsked = false;
                }
            });
        }

        return true;
    }

    // The quit prompt the close button asked for is fading in.
    private bool quitAsked;

    private BaseScene? ShownScene => Main is null ? Home : Main.ActiveScene;

    // A popup's backdrop is on the stack from the first frame of its fade; the popup itself only once it is up.
    private static bool PopupOpening(BaseScene scene) => scene.currentPanels.Count > scene.currentPopups.Count;

    // A back press while a popup fades in is held and given to that popup once it is up; further presses in the same
    // moment are the same wish to close it and are not played again (they would land on whatever lies under it).
    private bool backHeld;

    private async Task PlayHeldBack()
    {
        var scheduler = Services.runtime.Scheduler;
        await scheduler.WaitUntil(() => ShownScene is not { } scene || !PopupOpening(scene));
        // The opener configures its popup when the opening returns; the key waits for that too.
        await scheduler.NextFrame();
        backHeld = false;
        Back();
    }

    /// <summary>
    /// Turns the run to <paramref name="canvas"/>: the start scene, the map, the game scene, the popups open over them
    /// and the lessons are laid out on it at once, and so is everything made later. Given by the host as a run command
    /// when its window changes shape.
    /// </summary>
    public void LayOut(CanvasLayout canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Services.runtime.Canvas = canvas;
        Home.LayOut(canvas);
        Main?.LayOut(canvas);
        if (Services.tutorials is TutorialManager tutorials)
        {
            tutorials.LayOut(canvas);
        }
    }

    /// <summary>The player chose to quit the game (in the quit prompt); the host ends the run.</summary>
    public bool QuitRequested => Services.QuitRequested;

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
