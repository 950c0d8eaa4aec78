namespace Pralinor.Tests.Desktop;

/// <summary>
/// Tests that run the desktop program in a window run one at a time: the tests that drive a window from outside
/// find it by its title, and a second game window open on the same display would be found instead.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopWindowCollection
{
    public const string Name = "Desktop program windows";
}
