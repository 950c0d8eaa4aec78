namespace Pralinor.Core.Platform;

/// <summary>The platform's advertising identifier, asked for once when advertising starts.</summary>
public interface IAdvertisingIdentifierSource
{
    /// <summary>Asks for the identifier; <paramref name="onAnswer"/> is called once, possibly later and on another thread.</summary>
    void Request(Action<AdvertisingIdentifier> onAnswer);
}
