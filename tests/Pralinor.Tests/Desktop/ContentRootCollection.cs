namespace Pralinor.Tests.Desktop;

/// <summary>
/// Tests that point the process-wide content folder elsewhere run alone, so no other test reads the game data
/// from the wrong folder meanwhile.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentRootCollection
{
    public const string Name = "Content folder changed";
}
