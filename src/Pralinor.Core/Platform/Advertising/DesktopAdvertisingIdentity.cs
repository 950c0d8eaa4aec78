namespace Pralinor.Core.Platform;

/// <summary>
/// The desktop's attribution and advertising identifier. A desktop has neither: the game is installed from its own
/// package, so no attribution network follows it, and the system keeps no advertising identifier. The identifier is
/// therefore always answered at once as absent with tracking off, and attribution records nothing.
/// </summary>
public sealed class DesktopAdvertisingIdentity : IInstallAttribution, IAdvertisingIdentifierSource
{
    /// <summary>The platform's error text that comes with the absent identifier.</summary>
    public const string NoIdentifier = "the desktop has no advertising identifier";

    public void Init(string appId, LogLevel logLevel, bool consentRequired)
    {
    }

    public void GrantConsent()
    {
    }

    public void Request(Action<AdvertisingIdentifier> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(new AdvertisingIdentifier(string.Empty, false, NoIdentifier));
    }
}
