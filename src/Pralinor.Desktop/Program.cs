using Pralinor.Core;

namespace Pralinor.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        if (options.ContentDirectory is { } content)
        {
            FileUtils.ContentRoot = content;
        }

        using var log = DesktopLog.Open(UserDataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable));
        return new GameWindow(options, log).Run();
    }
}
