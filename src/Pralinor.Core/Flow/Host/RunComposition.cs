using Pralinor.Core;
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The flow's services as a run of the game has them, in the window and in a headless replay alike: one runtime for
/// every scene, the content folder, the house advertisements handed to the game thread, the tutorials of the catalogue
/// and the store page link; only the platform's own parts (sound output, address opener, board display, event files)
/// differ between hosts, and none of them decides anything.
/// </summary>
public static class RunComposition
{
    /// <summary>Puts the services together; nothing runs until the flow is started.</summary>
    public static FlowServices Create(RunPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        var runtime = platform.Runtime;
        var session = platform.Session;
        var tutorials = new TutorialManager(
            runtime, session.PlayerData, () => session.lastSelectedLevel, platform.Language, null, TutorialCatalogue.CreateAll());
        return new FlowServices
        {
            runtime = runtime,
            session = session,
            content = new ContentFolderFlowContent(platform.Content),
            analytics = new TesselFlowAnalytics(platform.Analytics),
            advertising = new GameThreadAdvertising(platform.Advertising, runtime.Scheduler.Dispatcher),
            adsLifecycle = new AdsLifecycleManager(platform.Advertising, platform.Identity, platform.Identity, platform.AdEvents, runtime.Log),
            opener = platform.Opener,
            rateHelper = new RateHelper(platform.Opener, session.gameConfig.storePageLink),
            sound = platform.Sound,
            boardPresenter = platform.BoardPresenter,
            tutorials = tutorials,
            levelStartsWithTutorial = _ => tutorials.NextLevelHasTutorial,
            applicationVersion = platform.ApplicationVersion,
        };
    }
}

/// <summary>What a host gives a run of the game: its runtime and session, and the platform's parts.</summary>
public sealed class RunPlatform
{
    public required GameRuntime Runtime { get; init; }

    public required PuzzleMatchManager Session { get; init; }

    public required ContentFolder Content { get; init; }

    public required TesselAnalytics Analytics { get; init; }

    /// <summary>The advertisements; their events reach the game on its own thread, whatever thread raised them.</summary>
    public required HouseAdvertising Advertising { get; init; }

    public required DesktopAdvertisingIdentity Identity { get; init; }

    /// <summary>Where the advertising lifecycle reports its events.</summary>
    public required IAnalyticsSink AdEvents { get; init; }

    public required IAddressOpener Opener { get; init; }

    public required SoundManager Sound { get; init; }

    public required IBoardPresenter BoardPresenter { get; init; }

    public required GameLanguage Language { get; init; }

    public string ApplicationVersion { get; init; } = "0.0.0";
}
