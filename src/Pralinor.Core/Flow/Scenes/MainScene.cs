using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The main scene ("LevelScene"): the loading cover, the state manager with "levels" (the map, shown first) and
/// "gameplay" (the game scene, made on its first entry and kept).
/// </summary>
public sealed class MainScene
{
    private readonly CancellationTokenSource lifetime = new();
    private readonly Action<GameScene> configureGameScene;

    /// <summary>Loads the scene behind a closed cover; the map is enabled and refreshed at once.</summary>
    /// <param name="services">What the scenes are made with.</param>
    /// <param name="configureGameScene">Plugs the board's end-of-level show and booster input into the game scene when it is made.</param>
    public MainScene(FlowServices services, Action<GameScene>? configureGameScene = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        this.configureGameScene = configureGameScene ?? (_ => { });
        loader = new StateLoader(services.runtime, lifetime.Token);
        states = new StateManager(services.runtime, loader, lifetime.Token);
        levelScene = new LevelScene(services, states);
        var levels = new StateConfig(StateNames.Levels) { contentRoot = levelScene.root };
        levels.onEnable.Add(() => _ = services.runtime.Scheduler.RunFlow(levelScene.UpdateState));
        var gameplay = new StateConfig(StateNames.Gameplay) { createContent = CreateGameScene };
        gameplay.onDisable.Add(() => GameScene?.AbandonAttempt());
        gameplay.onEnable.Add(() => GameScene?.OnActivated());
        states.States.Add(levels);
        states.States.Add(gameplay);
        _ = services.runtime.Scheduler.RunFlow(levelScene.UpdateState);
        _ = services.runtime.Scheduler.RunFlow(() => levelScene.levelList.InitLevelButtons(
            states, () => GameScene?.StartCoreGameplay() ?? Task.CompletedTask));
    }

    public FlowServices Services { get; }

    public readonly StateLoader loader;
    public readonly StateManager states;
    public readonly LevelScene levelScene;

    /// <summary>The game scene, from the first entry into "gameplay".</summary>
    public GameScene? GameScene { get; private set; }

    /// <summary>The scene whose state is shown, or none while no state is.</summary>
    public BaseScene? ActiveScene => states.CurrentState switch
    {
        StateNames.Levels => levelScene,
        StateNames.Gameplay => GameScene,
        _ => null,
    };

    /// <summary>The frame of the shown state: the game scene routes the pointer to the board, the map scrolls.</summary>
    public void Update()
    {
        if (states.CurrentState == StateNames.Gameplay)
        {
            GameScene?.Update();
        }
        else if (states.CurrentState == StateNames.Levels)
        {
            levelScene.Update();
        }
    }

    /// <summary>Lays the map and the game scene (once made), with the popups open over them, out on <paramref name="canvas"/>.</summary>
    public void LayOut(CanvasLayout canvas)
    {
        levelScene.LayOut(canvas);
        GameScene?.LayOut(canvas);
    }

    /// <summary>Ends the scene: state changes stop and the board stops its tasks.</summary>
    public void Destroy()
    {
        lifetime.Cancel();
        GameScene?.gameBoard.Destroy();
        levelScene.Destroy();
    }

    private ViewNode CreateGameScene()
    {
        var scene = new GameScene(Services, states);
        configureGameScene(scene);
        GameScene = scene;
        return scene.root;
    }
}
