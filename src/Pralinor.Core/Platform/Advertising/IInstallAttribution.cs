namespace Pralinor.Core.Platform;

/// <summary>
/// The install-attribution service: started once with the game's app identifier, and told later when the player
/// allows tracking. Nothing of the game depends on it.
/// </summary>
public interface IInstallAttribution
{
    /// <summary>Starts the service for <paramref name="appId"/>; with <paramref name="consentRequired"/> false it starts without waiting for consent.</summary>
    void Init(string appId, LogLevel logLevel, bool consentRequired);

    /// <summary>The player allows tracking, as the platform's advertising identifier said.</summary>
    void GrantConsent();
}
