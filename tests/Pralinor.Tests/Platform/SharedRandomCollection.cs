namespace Pralinor.Tests.Platform;

/// <summary>Tests that seed or draw from GameRandom.Shared run one at a time, so their sequences are not interleaved.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedRandomCollection
{
    public const string Name = "GameRandom.Shared";
}
