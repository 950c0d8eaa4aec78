using Pralinor.Core.Platform;

namespace Pralinor.Game.Scenes;

/// <summary>
/// Switches the main scene between its states behind the loading cover: cover closes, the old state is left, the
/// new one entered (its content made on the first entry), 0.2 s, its enter actions, cover opens.
/// </summary>
public sealed class StateManager(GameRuntime runtime, StateLoader loader, CancellationToken lifetime)
{
    public const double SettleSeconds = 0.2;

    private readonly GameRuntime runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
    private readonly StateLoader loader = loader ?? throw new ArgumentNullException(nameof(loader));

    public readonly List<StateConfig> States = [];

    /// <summary>The name of the state being shown, or none before the first one.</summary>
    public string? CurrentState => States.FirstOrDefault(state => state.IsActive)?.name;

    public StateConfig? GetByName(string state) => States.FirstOrDefault(config => config.name == state);

    /// <summary>The state a change under way is going to, from its start until it is shown; null between changes.</summary>
    public string? ChangingTo { get; private set; }

    /// <summary>Completes when <paramref name="newState"/> is shown; stops quietly when the manager's lifetime ends.</summary>
    /// <exception cref="InvalidOperationException">No state has that name; nothing on screen has changed.</exception>
    public async Task ChangeState(string newState)
    {
        var config = GetByName(newState)
            ?? throw new InvalidOperationException("The main scene has no state named \"" + newState + "\".");
        ChangingTo = newState;
        try
        {
            await loader.RunLoadingAnimation();
            if (States.FirstOrDefault(state => state.IsActive) is { } leaving)
            {
                foreach (var action in leaving.onDisable.ToArray())
                {
                    action();
                }

                leaving.contentRoot!.Visible = false;
            }

            await ActivateNewState(config);
        }
        finally
        {
            if (ChangingTo == newState)
            {
                ChangingTo = null;
            }
        }
    }

    /// <summary>
    /// Opens a cover left closed with no change under way (at start-up, before the first screen is chosen), so a
    /// popup that opens instead of a screen can be seen and answered.
    /// </summary>
    public Task Uncover() =>
        loader.IsOpen || loader.loadingEnding || ChangingTo is not null ? Task.CompletedTask : loader.CompleteLoadingAnimation();

    /// <summary>Shows the state's content (made now on its first entry), waits 0.2 s, runs its enter actions and opens the cover.</summary>
    public async Task ActivateNewState(StateConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.contentRoot ??= (config.createContent
            ?? throw new InvalidOperationException("The state \"" + config.name + "\" has no content."))();
        config.contentRoot.Visible = true;
        await runtime.Scheduler.Delay(SettleSeconds, lifetime);
        foreach (var action in config.onEnable.ToArray())
        {
            action();
        }

        await loader.CompleteLoadingAnimation();
    }
}
