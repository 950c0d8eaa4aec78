using Pralinor.Core;
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Desktop.Audio;
using Pralinor.Desktop.Platform;
using Pralinor.Desktop.Platform.Audio;
using Pralinor.Desktop.Platform.Language;
using Pralinor.Desktop.Platform.Notifications;

namespace Pralinor.Desktop;

/// <summary>
/// The game's services for the whole run, put together once at start-up: the player's store in the data folder,
/// the analytics file, the persistent manager, the run's language, the reminders due, and (once the window has
/// its sound) the sound manager with the background music. Whatever the player must be told at start, such as a
/// broken store set aside, is kept in <see cref="StartNotices"/> for the window to show.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly IDisposable? ownedStore;
    private readonly string? throwawayFolder;
    private readonly Queue<string> lateNotices;

    private DesktopServices(CachedKeyValueStore store, JsonLinesAnalyticsSink events, PuzzleMatchManager manager,
        GameLanguage language, IReadOnlyList<string> startNotices, Queue<string> lateNotices, DesktopLog log, ManualClock? calendar = null,
        string? throwawayFolder = null)
    {
        this.lateNotices = lateNotices;
        Store = store;
        ownedStore = store as IDisposable;
        Calendar = calendar;
        this.throwawayFolder = throwawayFolder;
        Events = events;
        Manager = manager;
        Language = language;
        StartNotices = startNotices;
        var diagnostics = new DiagnosticsLog(new DesktopLogSink(log));
        Analytics = new TesselAnalytics(manager, events, events, diagnostics);
        // Run-wide work (a sound's player going back to its pool) runs on a clock of its own, so the board's
        // clock holds only the attempt and a replay of it sees exactly what the recording saw.
        RunClock = new GameScheduler(diagnostics);
    }

    /// <summary>The player's store in the data folder; for a replay, the recorded store in memory, so the player's progress is untouched.</summary>
    public CachedKeyValueStore Store { get; }

    /// <summary>The calendar of a recorded or replayed run, which follows game time; none when the session reads the system clock.</summary>
    public ManualClock? Calendar { get; }

    /// <summary>"events.jsonl" in the data folder; it stands for both analytics services.</summary>
    public JsonLinesAnalyticsSink Events { get; }

    public PuzzleMatchManager Manager { get; }

    public TesselAnalytics Analytics { get; }

    public GameLanguage Language { get; }

    /// <summary>The clock of the run's own flows, stepped by the window every frame.</summary>
    public GameScheduler RunClock { get; }

    /// <summary>The sound effects and music switches; null until <see cref="StartSound"/>.</summary>
    public SoundManager? Sound { get; private set; }

    /// <summary>What the player is told as the window opens: a store set aside, the reminders that fell due.</summary>
    public IReadOnlyList<string> StartNotices { get; }

    /// <summary>
    /// What the player must be told that came up since the last call, such as a saved value found damaged while
    /// the game read it (it then counts as its default, the rest of the progress kept); the window shows each once.
    /// </summary>
    public IReadOnlyList<string> TakeNotices()
    {
        var taken = lateNotices.ToArray();
        lateNotices.Clear();
        return taken;
    }

    /// <summary>
    /// Opens everything in <paramref name="dataFolder"/> in the order the game needs it: the store (a broken file
    /// is set aside and noted), the analytics file, the manager with its creation steps, the language, then the
    /// reminders that fell due while the game was closed.
    /// </summary>
    /// <exception cref="KeyValueStoreException">No store can be opened there.</exception>
    /// <exception cref="IOException">The analytics file cannot be opened.</exception>
    /// <exception cref="GameDataException">The game configuration cannot be read.</exception>
    /// <param name="dataFolder">The folder of the store, the analytics file and the log.</param>
    /// <param name="language">The --language flag's language, if given.</param>
    /// <param name="log">Where the start is reported.</param>
    /// <param name="gameTimeCalendar">
    /// The session's calendar starts at the system's time and then follows game time, as a recorded run needs so its
    /// replay sees the same dates.
    /// </param>
    /// <param name="loadConfiguration">Reads the configuration; the content folder's own when none is given.</param>
    public static DesktopServices Open(
        string dataFolder, GameLanguage? language, DesktopLog log, bool gameTimeCalendar = false, Func<Game.Common.GameConfiguration>? loadConfiguration = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        // The store's own report of a broken file is the SetAside message, logged here with the rest.
        var store = new SqliteKeyValueStore(dataFolder, TextWriter.Null);
        var lateNotices = new Queue<string>();
        store.DamagedValueRead += damage =>
        {
            log.Error(damage);
            lateNotices.Enqueue(damage);
        };
        JsonLinesAnalyticsSink? events = null;
        try
        {
            var notices = new List<string>();
            if (store.SetAside is { } setAside)
            {
                log.Error(setAside.Message);
                notices.Add(setAside.Message);
            }

            events = new JsonLinesAnalyticsSink(dataFolder);
            log.Info($"Progress is kept in {store.FilePath}, analytics events in {events.FilePath}.");
            var system = new SystemClock();
            var calendar = gameTimeCalendar ? new ManualClock(system.Now, system.Now - system.UtcNow) : null;
            IClock clock = calendar is null ? system : calendar;
            var manager = new PuzzleMatchManager(store, clock, [events], loadConfiguration);
            if (manager.ExtraMovesRefunded > 0)
            {
                var refund = $"The game stopped during a level before the extra moves bought there were played; their {manager.ExtraMovesRefunded} coins were given back.";
                log.Info(refund);
                notices.Add(refund);
            }

            var chosen = RunLanguage.Apply(language, store, log);
            notices.AddRange(DueReminders(store, manager, clock, log));
            return new DesktopServices(store, events, manager, chosen, notices, lateNotices, log, calendar);
        }
        catch
        {
            events?.Dispose();
            store.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Starts the sound manager on the window's sound bank and the background music on its music player, each
    /// switched by the stored "sound_enabled" and "music_enabled"; the music starts playing (muted if switched off).
    /// </summary>
    public SoundManager StartSound(SoundBank sounds, MusicPlayer music)
    {
        var playerData = Manager.PlayerData;
        var backgroundMusic = new BackgroundMusic(new DesktopMusicOutput(music), playerData);
        Sound = new SoundManager(playerData, new DesktopSoundOutput(sounds), RunClock, DesktopSoundOutput.Clips, backgroundMusic);
        backgroundMusic.Start();
        return Sound;
    }

    /// <summary>
    /// The services of a replayed run: the recorded store in memory and the recorded calendar, language and configuration;
    /// the run's analytics go to a throwaway folder, so a replay leaves the player's data as it was.
    /// </summary>
    /// <exception cref="GameDataException">The game configuration cannot be read.</exception>
    public static DesktopServices OpenReplay(RunRecording recording, DesktopLog log)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(log);
        var store = RunReplayer.StartStore(recording);
        var calendar = RunReplayer.StartCalendar(recording);
        var folder = Directory.CreateTempSubdirectory("pralinor-replay-").FullName;
        var events = new JsonLinesAnalyticsSink(folder);
        try
        {
            var manager = new PuzzleMatchManager(store, calendar, [events]);
            var chosen = RunLanguage.Apply(LanguageNames.TryFromCode(recording.Language, out var language) ? language : null, store, log);
            return new DesktopServices(store, events, manager, chosen, [], new Queue<string>(), log, calendar, folder);
        }
        catch
        {
            events.Dispose();
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    public void Dispose()
    {
        Events.Dispose();
        ownedStore?.Dispose();
        if (throwawayFolder is not null)
        {
            Directory.Delete(throwawayFolder, recursive: true);
        }
    }

    private static IEnumerable<string> DueReminders(IKeyValueStore store, PuzzleMatchManager manager, IClock clock, DesktopLog log)
    {
        try
        {
            return [.. DesktopReminders.StartMainScene(store, manager.gameConfig, clock, log.Info).Select(reminder => $"{reminder.Title} — {reminder.Message}")];
        }
        catch (KeyValueStoreException damaged)
        {
            // A damaged reminder schedule costs the player their reminders, not their game.
            log.Error(damaged.Message);
            return ["The reminders could not be read: " + damaged.Message];
        }
    }
}
