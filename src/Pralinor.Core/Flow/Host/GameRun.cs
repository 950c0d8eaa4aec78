using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>
/// One run of the game flow, frame by frame, the same in the window and in a headless replay: the host sets the
/// frame's pointer and hands over its commands, then <see cref="Frame"/> writes the frame to the recording (if any),
/// moves the game-time calendar (if the run has one), steps the scheduler and lets the flow read the pointer.
/// </summary>
public sealed class GameRun
{
    private readonly HouseAdvertising? ads;
    private readonly ManualClock? calendar;
    private readonly List<RunCommand> commands = [];

    /// <param name="flow">The flow, not yet started.</param>
    /// <param name="store">The store the run's progress is kept in, read for <see cref="Outcome"/>.</param>
    /// <param name="ads">The house advertisements, whose card the back key and <see cref="RunCommand.CloseAd"/> close.</param>
    /// <param name="calendar">
    /// A calendar that follows game time (for a recorded or replayed run, so dates repeat exactly); none keeps the
    /// session's own clock.
    /// </param>
    public GameRun(GameFlow flow, CachedKeyValueStore store, HouseAdvertising? ads = null, ManualClock? calendar = null)
    {
        Flow = flow ?? throw new ArgumentNullException(nameof(flow));
        Store = store ?? throw new ArgumentNullException(nameof(store));
        this.ads = ads;
        this.calendar = calendar;
    }

    public GameFlow Flow { get; }

    public CachedKeyValueStore Store { get; }

    /// <summary>Writes down every frame from the first on; set before <see cref="Start"/>.</summary>
    public RunRecorder? Recorder { get; set; }

    /// <summary>The level shown and played, when a level is in play.</summary>
    public GameBoard? PlayedBoard =>
        Flow.Main is { states.CurrentState: StateNames.Gameplay, GameScene: { } scene } ? scene.gameBoard : null;

    /// <summary>True while a level is in play and its board is busy with a move: a swap, a cascade, the end-of-level awards.</summary>
    public bool IsBoardBusy => PlayedBoard is { } board && (board.inputLocked || board.currentlySwapping || board.currentlyAwarding);

    /// <summary>True while the level map is shown and moving under a drag or its glide after one.</summary>
    public bool IsMapMoving =>
        Flow.Main is { states.CurrentState: StateNames.Levels, levelScene.Scroller: { } scroller } && (scroller.Dragging || scroller.Velocity != 0);

    /// <summary>Where the run stands now, as a recording's end state.</summary>
    public RunOutcome Outcome => RunOutcome.Of(this);

    /// <summary>
    /// Starts the flow. With <paramref name="openLevel"/> the run enters that level as a returning player would: the
    /// terms already agreed, and the level entered straight from the start, not picked from the map.
    /// </summary>
    public Task Start(int? openLevel = null) => Flow.Start(openLevel);

    /// <summary>
    /// Turns the screens to the canvas of <paramref name="shape"/> when they stand on the other one, as a command (so a
    /// recording replays the turn in its frame); nothing when they already do. The host calls it from the window's size.
    /// </summary>
    public void FollowWindowShape(CanvasShape shape)
    {
        if (Flow.Services.runtime.Canvas.Shape != shape)
        {
            Command(shape == CanvasShape.Portrait ? RunCommand.PortraitCanvas : RunCommand.LandscapeCanvas);
        }
    }

    /// <summary>
    /// Applies a command now, before this frame's step, and notes it for the recording. The back key answers whether
    /// the game had a use for it (false on the map: the host may end the run); the close button whether the game asks
    /// before quitting (false: the host closes at once).
    /// </summary>
    public bool Command(RunCommand command)
    {
        commands.Add(command);
        var sound = Flow.Services.sound;
        switch (command)
        {
            case RunCommand.Back when ads?.Current is not null:
                CloseAd();
                return true;
            case RunCommand.Back:
                return Flow.Back();
            case RunCommand.ToggleMusic:
                sound.ToggleMusic();
                return true;
            case RunCommand.ToggleSound:
                sound.ToggleSound();
                return true;
            case RunCommand.CloseAd:
                CloseAd();
                return true;
            case RunCommand.LandscapeCanvas:
                Flow.LayOut(CanvasLayout.Landscape);
                return true;
            case RunCommand.PortraitCanvas:
                Flow.LayOut(CanvasLayout.Portrait);
                return true;
            // An advertisement's card stands over every popup, so the prompt could not be seen.
            case RunCommand.AskToQuit when ads?.Current is not null:
                return false;
            case RunCommand.AskToQuit:
                return Flow.AskToQuit();
            default:
                throw new ArgumentOutOfRangeException(nameof(command), command, "not a run command");
        }
    }

    /// <summary>
    /// Runs one frame of <paramref name="seconds"/> with the pointer the host has set. A flow that faults stops the
    /// run with an <see cref="InvalidOperationException"/>; the recording keeps the frame that faulted, so its replay
    /// runs into the same fault.
    /// </summary>
    public void Frame(double seconds)
    {
        var runtime = Flow.Services.runtime;
        Recorder?.RecordFrame(seconds, runtime.Pointer, commands);
        commands.Clear();
        calendar?.Advance(TimeSpan.FromTicks(GameTicks.FromSeconds(seconds, nameof(seconds)) * TimeSpan.TicksPerMicrosecond));
        runtime.Scheduler.Step(seconds);
        if (runtime.Scheduler.Faults.Count > 0)
        {
            var fault = runtime.Scheduler.Faults[0];
            throw new InvalidOperationException($"A game flow failed at {fault.Time:0.000} s: {fault.Exception.Message}", fault.Exception);
        }

        Flow.Update();
    }

    /// <summary>
    /// Plays one recorded frame: its commands, its pointer, its length. False when the frame's back key found no use,
    /// which ended the recorded run (the window closed).
    /// </summary>
    public bool Replay(RunFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var handled = true;
        foreach (var command in frame.Commands)
        {
            handled &= Command(command);
        }

        Flow.Services.runtime.Pointer.Update(frame.IsDown, frame.Pressed, frame.Released, frame.Board, frame.Canvas, frame.Wheel);
        Frame(frame.Seconds);
        return handled;
    }

    private void CloseAd() => ads?.Close();
}
