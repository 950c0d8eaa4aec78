namespace Pralinor.Core.Platform;

/// <summary>The store could not do what was asked: a value of the other kind, or a file that failed.</summary>
public sealed class KeyValueStoreException : Exception
{
    public KeyValueStoreException()
    {
    }

    public KeyValueStoreException(string message)
        : base(message)
    {
    }

    public KeyValueStoreException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
