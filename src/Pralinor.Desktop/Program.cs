using Pralinor.Core;
using Pralinor.Desktop.Platform;
using Pralinor.Desktop.Platform.Language;

namespace Pralinor.Desktop;

internal static class Program
{
    private const int UsageExitCode = 2;

    private static int Main(string[] args)
    {
        CommandLineOptions options;
        string dataFolder;
        try
        {
            options = CommandLineOptions.Parse(args);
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

        if (options.ContentDirectory is { } content)
        {
            FileUtils.ContentRoot = content;
        }

        using var log = DesktopLog.Open(dataFolder);
        RunLanguage.Apply(options.Language, store: null, log);
        return new GameWindow(options, log).Run();
    }
}
