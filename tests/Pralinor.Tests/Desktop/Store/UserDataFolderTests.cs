/*
 * Checks the choice of data folder from plain strings: an absolute XDG path wins even without a
 * home, while a null, empty or relative one falls back to the home default.
 */
using Pralinor.Desktop.Platform;

namespace Pralinor.Tests.Desktop.Store;

public class UserDataFolderTests
{
    [Theory]
    [InlineData("/xdg/data", "/home/ann", "/xdg/data/pralinor")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/pralinor")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/pralinor")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/pralinor")]
    [InlineData("/xdg/data", null, "/xdg/data/pralinor")]
    public void Resolves_the_xdg_data_folder_else_the_home_default(string? xdgDataHome, string? home, string expected) =>
        Assert.Equal(expected, UserDataFolder.Resolve(xdgDataHome, home));

    [Fact]
    public void Without_any_folder_to_go_by_it_asks_for_one()
    {
        // A relative XDG path and an empty home are both unusable, so the error must point to the
        // --data-dir option.
        var error = Assert.Throws<InvalidOperationException>(() => UserDataFolder.Resolve("relative", ""));
        Assert.Contains("--data-dir", error.Message, StringComparison.Ordinal);
    }
}
