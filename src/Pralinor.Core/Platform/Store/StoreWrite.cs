namespace Pralinor.Core.Platform;

/// <summary>One change of a store key: a new value, or removal when <see cref="Value"/> is null.</summary>
public readonly record struct StoreWrite(string Key, StoreValue? Value)
{
    public bool IsDelete => Value is null;
}
