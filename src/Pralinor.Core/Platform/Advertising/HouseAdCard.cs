namespace Pralinor.Core.Platform;

/// <summary>
/// The house advertisement on screen: a full-screen card with a countdown in whole seconds. The window draws it
/// over everything and hands a press of its close button to <see cref="HouseAdvertising.Close"/>.
/// </summary>
public sealed class HouseAdCard
{
    internal HouseAdCard(HouseAdKind kind, string placement, int seconds)
    {
        Kind = kind;
        Placement = placement;
        SecondsLeft = seconds;
    }

    public HouseAdKind Kind { get; }

    /// <summary>The placement a rewarded video was asked for; "interstitial" for an interstitial.</summary>
    public string Placement { get; }

    /// <summary>Whole seconds until the countdown runs out; 0 once it has.</summary>
    public int SecondsLeft { get; internal set; }

    /// <summary>For a rewarded video: watched to the end, so its reward has been paid.</summary>
    public bool Watched => Kind == HouseAdKind.RewardedVideo && SecondsLeft == 0;

    /// <summary>Whether the close button is shown: a rewarded video may be given up at any time, an interstitial only after its countdown.</summary>
    public bool CanClose => Kind == HouseAdKind.RewardedVideo || SecondsLeft == 0;
}
