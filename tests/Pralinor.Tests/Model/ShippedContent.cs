namespace Pralinor.Tests.Model;

/// <summary>
/// The content folder copied beside the tests. Tests name it directly rather than through the process-wide
/// FileUtils.ContentRoot, which other tests point elsewhere for a while.
/// </summary>
internal static class ShippedContent
{
    public static readonly string Root = Path.Combine(AppContext.BaseDirectory, "content");
}
