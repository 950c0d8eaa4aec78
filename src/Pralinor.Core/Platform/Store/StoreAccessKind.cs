namespace Pralinor.Core.Platform;

/// <summary>What a recorded store access did.</summary>
public enum StoreAccessKind
{
    HasKey,
    GetInt,
    GetString,
    Set,
    Delete,
}
