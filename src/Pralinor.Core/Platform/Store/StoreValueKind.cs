namespace Pralinor.Core.Platform;

/// <summary>The two kinds of value a store key can hold.</summary>
public enum StoreValueKind
{
    Integer,
    String,
}
