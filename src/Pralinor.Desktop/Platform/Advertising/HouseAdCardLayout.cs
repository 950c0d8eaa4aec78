using System.Numerics;

namespace Pralinor.Desktop.Platform.Advertising;

/// <summary>Where the card's parts sit, in canvas units of a canvas of the given size; shared by the drawing and the hit test.</summary>
internal static class HouseAdCardLayout
{
    public const float CloseSize = 76f;

    // A finger's margin around the drawn button.
    private const float CloseHitSize = 100f;

    public static Vector2 CloseCentre(Vector2 canvasSize) => new(canvasSize.X - 70f, 70f);

    /// <summary>The interstitial's countdown ring stands where its close button will appear.</summary>
    public static Vector2 InterstitialRingCentre(Vector2 canvasSize) => CloseCentre(canvasSize);

    public static Vector2 TitleCentre(Vector2 canvasSize) => new(canvasSize.X / 2f, canvasSize.Y * 0.3f);

    public static Vector2 CandiesCentre(Vector2 canvasSize) => new(canvasSize.X / 2f, canvasSize.Y * 0.52f);

    public static Vector2 TaglineCentre(Vector2 canvasSize) => new(canvasSize.X / 2f, canvasSize.Y * 0.7f);

    /// <summary>The line under the tagline: the interstitial's "close in" or the rewarded video's reward pill.</summary>
    public static Vector2 CaptionCentre(Vector2 canvasSize) => new(canvasSize.X / 2f, canvasSize.Y * 0.83f);

    /// <summary>The rewarded video's progress bar along the bottom, as a player's seek bar.</summary>
    public static (Vector2 From, Vector2 To) ProgressBar(Vector2 canvasSize) =>
        (new Vector2(48f, canvasSize.Y - 34f), new Vector2(canvasSize.X - 48f, canvasSize.Y - 34f));

    public static bool IsOnClose(Vector2 canvasSize, Vector2 point) =>
        Vector2.Abs(point - CloseCentre(canvasSize)) is { X: <= CloseHitSize / 2f, Y: <= CloseHitSize / 2f };
}
