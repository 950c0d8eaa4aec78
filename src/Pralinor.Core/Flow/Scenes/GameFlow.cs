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

    /// <summary>Starts the start-up flow on the scheduler.</summary>
    public Task Start() => Services.runtime.Scheduler.RunFlow(Home.Start);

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

    /// <summary>Reads this frame's pointer: clicks on canvas buttons and backdrops, then the shown state's frame.</summary>
    public void Update()
    {
        clicks.Update(Services.runtime.Pointer, Services.runtime.View);
        Main?.Update();
    }
}
