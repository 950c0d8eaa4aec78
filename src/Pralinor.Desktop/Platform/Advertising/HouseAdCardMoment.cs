using Pralinor.Core.Platform;

namespace Pralinor.Desktop.Platform.Advertising;

/// <summary>A card as the window draws it at one frame.</summary>
/// <param name="Card">The card, shown or just closed.</param>
/// <param name="TotalSeconds">Its countdown's length, as it was when the card appeared.</param>
/// <param name="ShownFor">Seconds since it appeared, on the game clock.</param>
/// <param name="ClosedFor">Seconds since it was closed; null while it is shown.</param>
internal readonly record struct HouseAdCardMoment(HouseAdCard Card, int TotalSeconds, float ShownFor, float? ClosedFor)
{
    /// <summary>How long a closed card takes to fade away; the game has its pointer back at once.</summary>
    public const float FadeOutSeconds = 0.25f;

    /// <summary>
    /// What is left of the countdown, smooth between the card's whole seconds but never ahead of or behind them, so
    /// the ring and the number always agree.
    /// </summary>
    public float SecondsLeft => Card.SecondsLeft == 0 ? 0f : Math.Clamp(TotalSeconds - ShownFor, Card.SecondsLeft - 1, Card.SecondsLeft);

    /// <summary>The share of the countdown run, 0 at the start and 1 at its end.</summary>
    public float Progress => TotalSeconds == 0 ? 1f : 1f - (SecondsLeft / TotalSeconds);
}
