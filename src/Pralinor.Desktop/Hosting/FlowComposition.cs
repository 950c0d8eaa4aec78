using System.Runtime.ExceptionServices;
using Pralinor.Core;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Platform;
using Pralinor.Desktop.Platform.Addresses;
using Pralinor.Desktop.Platform.Advertising;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Scenes;

namespace Pralinor.Desktop.Hosting;

/// <summary>
/// The flow's services for the window's run, built on the run's own services (store, manager, analytics file,
/// sound): one runtime for every scene, the content folder, the house ads (their events raised on a thread of their
/// own and handed to the game thread, their card drawn by the screen), the system's address opener, the tutorials
/// and the window's board display (camera fit, sounds, where collected pieces fly); the HUD is the game scene's.
/// </summary>
internal static class FlowComposition
{
    /// <summary>
    /// The flow screen the window opens on: a runtime seeded from the command line (or a drawn seed, logged), the
    /// services on it and the flow, started on the screen's first frame.
    /// </summary>
    public static FlowScreen OpenScreen(CommandLineOptions options, DesktopServices services, SoundManager sound, DesktopLog log, BoardHost host,
        Action<string>? notify = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(sound);
        var seed = options.Seed ?? Random.Shared.Next();
        GameRandom.Shared.Seed(seed);
        log.Info($"Starting the game with seed {seed}.");
        var runtime = new GameRuntime(new DiagnosticsLog(new DesktopLogSink(log)), GameRandom.Shared);
        var presenter = new DesktopBoardPresenter(host.ScreenSize, host.PlaySound);
        // A handler that fails on the event thread fails the game on its own thread, where the window shows the error.
        var dispatcher = runtime.Scheduler.Dispatcher;
        var events = new AdvertisingEventThread(fault => dispatcher.Post(() => ExceptionDispatchInfo.Throw(fault)));
        var ads = new WindowHouseAds(new HouseAdvertising(runtime.Scheduler, events.Post), events, sound.SetSilenced);
        var flow = new GameFlow(Create(services, sound, runtime, presenter, ads.Service, log, notify));
        Action<string>? reports = options.FrameReport ? Console.WriteLine : null;
        return new FlowScreen(flow, presenter, ads, options.LevelChosen ? options.LevelNumber : null, log.Info, reports, options.Script);
    }

    /// <summary>Puts the flow's services together on the window's house advertisements; nothing runs until the flow is started.</summary>
    public static FlowServices Create(
        DesktopServices services, SoundManager sound, GameRuntime runtime, DesktopBoardPresenter presenter, HouseAdvertising house, DesktopLog log,
        Action<string>? notify = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(log);
        var session = services.Manager;
        var identity = new DesktopAdvertisingIdentity();
        var opener = new SystemAddressOpener(log.Info, notify: notify);
        var tutorials = new TutorialManager(
            runtime, session.PlayerData, () => session.lastSelectedLevel, TranslatedText.GetLanguage(), null, TutorialCatalogue.CreateAll());
        return new FlowServices
        {
            runtime = runtime,
            session = session,
            content = new ContentFolderFlowContent(new ContentFolder(FileUtils.ContentRoot)),
            analytics = new TesselFlowAnalytics(services.Analytics),
            advertising = new GameThreadAdvertising(house, runtime.Scheduler.Dispatcher),
            adsLifecycle = new AdsLifecycleManager(house, identity, identity, services.Events, runtime.Log),
            opener = opener,
            rateHelper = new RateHelper(opener, session.gameConfig.storePageLink),
            sound = sound,
            boardPresenter = presenter,
            tutorials = tutorials,
            levelStartsWithTutorial = _ => tutorials.NextLevelHasTutorial,
            applicationVersion = ApplicationVersion.Text,
        };
    }
}
