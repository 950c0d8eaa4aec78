using System.Globalization;
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Core.Replays;

/// <summary>
/// Re-runs a recorded run of the game headless: the same flow and services as the window, on the recorded content,
/// store, calendar, seed and language, frame by frame with the recorded lengths, pointer and commands.
/// </summary>
public static class RunReplayer
{
    /// <summary>
    /// Plays every recorded frame and tells where the run ends. The content must be what the run was played on
    /// (its <see cref="ContentFingerprint.OfAll"/> is checked by the caller). A flow that faults on the way is an
    /// <see cref="InvalidOperationException"/>.
    /// </summary>
    public static RunOutcome Play(RunRecording recording, ContentFolder content)
    {
        var run = Prepare(recording, content);
        foreach (var frame in RunFrame.Of(recording))
        {
            run.Replay(frame);
        }

        return run.Outcome;
    }

    /// <summary>The recorded run ready to start, headless: its store, calendar, generator and services.</summary>
    public static GameRun Prepare(RunRecording recording, ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(content);
        var store = StartStore(recording);
        var calendar = StartCalendar(recording);
        var events = new RecordingAnalyticsSink();
        var manager = new PuzzleMatchManager(store, calendar, [events], () => content.LoadJsonFile<GameConfiguration>(ContentFingerprint.ConfigurationResource));
        var log = new DiagnosticsLog(new MemoryLogSink());
        var runtime = new GameRuntime(log, new GameRandom(recording.Seed));
        var house = new HouseAdvertising(runtime.Scheduler);
        var outputs = new RecordingFlowOutputs();
        var playerData = manager.PlayerData;
        var sound = new SoundManager(playerData, new RecordingSoundOutput(), new GameScheduler(log), [], new BackgroundMusic(new RecordingMusicOutput(), playerData));
        var flow = new GameFlow(RunComposition.Create(new RunPlatform
        {
            Runtime = runtime,
            Session = manager,
            Content = content,
            Analytics = new TesselAnalytics(manager, events, events, log),
            Advertising = house,
            Identity = new DesktopAdvertisingIdentity(),
            AdEvents = events,
            Opener = outputs,
            Sound = sound,
            BoardPresenter = new RecordingBoardPresenter(),
            Language = LanguageNames.TryFromCode(recording.Language, out var language) ? language : GameLanguage.English,
        }));
        var run = new GameRun(flow, store, house, calendar);
        _ = run.Start(recording.Level);
        return run;
    }

    /// <summary>The store as the recorded run began.</summary>
    public static MemoryKeyValueStore StartStore(RunRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        return new MemoryKeyValueStore(
            recording.StoredNumbers.Select(pair => KeyValuePair.Create(pair.Key, StoreValue.Of(pair.Value)))
                .Concat(recording.StoredTexts.Select(pair => KeyValuePair.Create(pair.Key, StoreValue.Of(pair.Value)))));
    }

    /// <summary>A calendar at the recorded start, which the run moves on by game time.</summary>
    public static ManualClock StartCalendar(RunRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var start = DateTime.ParseExact(recording.StartTime, "yyyy-MM-ddTHH:mm:ss.fffffff", CultureInfo.InvariantCulture);
        return new ManualClock(DateTime.SpecifyKind(start, DateTimeKind.Local), TimeSpan.FromMinutes(recording.UtcOffsetMinutes));
    }
}
