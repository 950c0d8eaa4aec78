/*
 * Runs the game from command line to exit code: options and a data folder are settled first, then
 * the log, an optional recording and the services are opened, and one window runs whose result
 * Main returns. Problems with the options or the files they name go to the console and end with
 * exit code 2 before a log or window exists. Later failures of the recording or the store are
 * logged and shown in a window holding an ErrorScreen, with no services behind it.
 */
using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Desktop.Platform;
using Pralinor.Desktop.Platform.Language;
using Pralinor.Desktop.Replays;
using Pralinor.Desktop.Screens;

namespace Pralinor.Desktop;

internal static class Program
{
    private const int UsageExitCode = 2;
    private const string DataFolderHint = "Make the folder writable, or choose another with --data-dir, and start the game again. Esc closes the window.";

    private static int Main(string[] args)
    {
        var times = new StartupTimes();
        CommandLineOptions options;
        string dataFolder;
        try
        {
            options = CommandLineOptions.Parse(args);
            // Resolve runs only when no data folder was given; its InvalidOperationException,
            // thrown when no home is known either, is caught below.
            dataFolder = options.DataDirectory ?? UserDataFolder.Resolve();
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return UsageExitCode;
        }
        catch (InvalidOperationException e)
        {
            // No home folder to keep progress in: only the player can name one.
            Console.Error.WriteLine(e.Message);
            return UsageExitCode;
        }

        if (options.HelpAsked)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }

        var work = StartupWork.Begin(options.WindowSize ?? (GameWindow.DefaultWidth, GameWindow.DefaultHeight));

        if (options.ContentDirectory is { } content)
        {
            // Must come before the file check, the replay load and StartFailure, which builds its
            // path from this root.
            FileUtils.ContentRoot = content;
        }

        // What the command line names but the run could not use is said in one line before any window opens.
        if (RunFiles.FindProblem(options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return UsageExitCode;
        }

        // Declared for the rest of Main, so it outlives the services, which are disposed first.
        using var log = DesktopLog.Open(dataFolder);
        WindowReplay? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                replay = WindowReplay.Load(replayPath, new ContentFolder(FileUtils.ContentRoot));
            }
            catch (Exception e) when (e is ReplayFileException or GameDataException)
            {
                log.Error(e.Message);
                // No store is open at this point, so only the language option can be passed on.
                RunLanguage.Apply(options.Language, store: null, log);
                return new GameWindow(options, log, times, work, services: null, new ErrorScreen("The recording cannot be replayed", e.Message, ReplayHint)).Run();
            }
        }

        DesktopServices services;
        try
        {
            // A replay takes its services from the recording alone: neither the data folder nor
            // the language option is handed over.
            services = replay is null
                ? DesktopServices.Open(dataFolder, options.Language, log, gameTimeCalendar: options.RecordPath is not null)
                : DesktopServices.OpenReplay(replay.Recording, log);
            times.Mark("store and services");
        }
        catch (Exception e) when (e is KeyValueStoreException or IOException or GameDataException)
        {
            // Without its store the game cannot keep progress; the window says why instead of closing at once.
            log.Error(e.Message);
            RunLanguage.Apply(options.Language, store: null, log);
            return new GameWindow(options, log, times, work, services: null, StartFailure(e)).Run();
        }

        // Outside the try above, so an exception from the running window does not become a
        // StartFailure screen.
        using (services)
        {
            return new GameWindow(options, log, times, work, services, replay: replay).Run();
        }
    }

    private const string ReplayHint = "Choose another recording and start the game again. Esc closes the window.";

    /// <summary>
    /// The last arm takes what the caller's filter leaves, an IOException. For configuration
    /// errors, root "content" and resource "levels" give "levels.json" inside "content".
    /// </summary>
    private static ErrorScreen StartFailure(Exception failure) => failure switch
    {
        KeyValueStoreException => new ErrorScreen("The saved progress cannot be opened", failure.Message, DataFolderHint),
        GameDataException data => new ErrorScreen(
            "The game configuration cannot be read",
            $"File: {Path.Combine(FileUtils.ContentRoot, data.ResourceName + ".json")}\n\n{data.Message}"),
        _ => new ErrorScreen("The game's data folder cannot be used", failure.Message, DataFolderHint),
    };
}
