/*
 * Checks which folder is chosen for the player's data from a flag, the XDG_DATA_HOME variable and
 * the home folder, in that order.
 */
using Pralinor.Desktop;

namespace Pralinor.Tests.Desktop;

public class UserDataFolderTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>
    /// With the flag absent, "/xdg" gains the "pralinor" subfolder; a flag is taken as it stands.
    /// </summary>
    public static TheoryData<string?, string?, string> Cases => new()
    {
        { "/tmp/mine", "/xdg", "/tmp/mine" },
        { null, "/xdg", "/xdg/pralinor" },
        { null, null, Path.Combine(Home, ".local", "share", "pralinor") },
        { null, "", Path.Combine(Home, ".local", "share", "pralinor") },
        // A relative XDG_DATA_HOME is invalid by the XDG rules and must not put saves under the working folder.
        { null, "relative/data", Path.Combine(Home, ".local", "share", "pralinor") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Resolve_prefers_the_flag_then_XDG_DATA_HOME_then_the_home_folder(string? flag, string? xdgDataHome, string expected)
    {
        // The lookup is a lambda, so the machine's own XDG_DATA_HOME cannot change the result.
        var folder = UserDataFolder.Resolve(flag, name => name == "XDG_DATA_HOME" ? xdgDataHome : null);

        Assert.Equal(expected, folder);
    }
}
