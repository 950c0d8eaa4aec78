using System.Runtime.ExceptionServices;
using Pralinor.Core;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Platform;
using Pralinor.Desktop.Platform.Addresses;
using Pralinor.Desktop.Platform.Advertising;
using Pralinor.Desktop.Replays;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Scenes;

namespace Pralinor.Desktop.Hosting;

/// <summary>
/// The window's run of the game, built on the run's own services (store, manager, analytics file, sound): one runtime
/// for every scene, the flow's services as <see cref="RunComposition"/> makes them for every host, the house ads (their
/// events raised on a thread of their own and handed to the game thread, their card drawn by the screen), the system's
/// address opener and the window's board display (camera fit, sounds, where collected pieces fly).
/// </summary>
internal static class FlowComposition
{
    /// <summary>
    /// The flow screen the window opens on: a runtime seeded from the recording being replayed, the command line, or a
    /// drawn seed (logged); the run on it, recorded when the options ask for it, and started on the
    /// screen's first frame. The levels come from <paramref name="content"/>, the command line's content folder
    /// unless another is given (the editor's playtest).
    /// </summary>
    public static (FlowScreen Screen, WindowRecording? Recording) OpenScreen(
        CommandLineOptions options, DesktopServices services, SoundManager sound, DesktopLog log, BoardHost host, WindowReplay? replay,
        Action<string>? notify = null, ContentFolder? content = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(sound);
        var seed = replay?.Recording.Seed ?? options.Seed ?? Random.Shared.Next();
        GameRandom.Shared.Seed(seed);
        log.Info($"Starting the game with seed {seed}.");
        var runtime = new GameRuntime(new DiagnosticsLog(new DesktopLogSink(log)), GameRandom.Shared);
        var presenter = new DesktopBoardPresenter(host.ScreenSize, host.PlaySound);
        // A recorded or replayed run raises the advertisements' events on the game thread, so they reach the game in
        // the same frame every time; otherwise a thread of their own raises them, as a real service does, and a
        // handler that fails there fails the game on its own thread, where the window shows the error.
        var dispatcher = runtime.Scheduler.Dispatcher;
        var exact = services.Calendar is not null;
        var events = exact ? null : new AdvertisingEventThread(fault => dispatcher.Post(() => ExceptionDispatchInfo.Throw(fault)));
        var house = new HouseAdvertising(runtime.Scheduler, events is null ? null : events.Post);
        var ads = new WindowHouseAds(house, events, sound.SetSilenced);
        content ??= new ContentFolder(FileUtils.ContentRoot);
        var flow = new GameFlow(RunComposition.Create(new RunPlatform
        {
            Runtime = runtime,
            Session = services.Manager,
            Content = content,
            Analytics = services.Analytics,
            Advertising = house,
            Identity = new DesktopAdvertisingIdentity(),
            AdEvents = services.Events,
            Opener = new SystemAddressOpener(log.Info, notify: notify),
            Sound = sound,
            BoardPresenter = presenter,
            Language = TranslatedText.GetLanguage(),
            ApplicationVersion = ApplicationVersion.Text,
        }));
        var run = new GameRun(flow, services.Store, house, services.Calendar);
        var openLevel = replay is not null ? replay.Recording.Level : options.LevelChosen ? options.LevelNumber : (int?)null;
        WindowRecording? recording = null;
        if (options.RecordPath is { } path && services.Calendar is { } calendar)
        {
            var recorder = new RunRecorder(ContentFingerprint.OfAll(content), seed, calendar.Now, calendar.UtcOffset,
                LanguageNames.ToCode(services.Language), openLevel, services.Store);
            run.Recorder = recorder;
            recording = new WindowRecording(path, recorder);
        }

        Action<string>? reports = options.FrameReport ? Console.WriteLine : null;
        var screen = new FlowScreen(run, presenter, ads, openLevel, log.Info, reports, replay is null ? options.PlayedSteps : [], replay);
        return (screen, recording);
    }
}
