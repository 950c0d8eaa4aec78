using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Core.Scripts;
using Pralinor.Desktop.Rendering;
using Pralinor.Desktop.Screens;
using Pralinor.Game.UI;
using Raylib_cs;

namespace Pralinor.Desktop.Platform.Advertising;

/// <summary>
/// The house advertisements in the window: the service, the thread its events leave on, and its card drawn over
/// the whole game while one is shown. While a card is up it takes the pointer; a click on its close button (or a
/// script's tap on <see cref="CloseTarget"/>) closes it as far as the service allows. The game keeps quiet while a
/// card is up, as it would under a real advertisement.
/// </summary>
internal sealed class WindowHouseAds : IDisposable
{
    /// <summary>The name the card's close button goes by in frame reports and flow scripts.</summary>
    public const string CloseTarget = FlowScriptPlayer.AdCloseTarget;

    private readonly AdvertisingEventThread? events;
    private readonly Action<bool>? silenceGame;
    private HouseAdCard? seen;
    private int totalSeconds;
    private float shownFor;
    private HouseAdCardMoment? closing;
    private bool pressedOnClose;

    /// <param name="service">The house advertisements whose card is shown.</param>
    /// <param name="events">The thread the service's events leave on, stopped with this; none when they are raised on the game thread.</param>
    /// <param name="silenceGame">Called with true when a card appears and false when it goes (the sound manager's silence).</param>
    public WindowHouseAds(HouseAdvertising service, AdvertisingEventThread? events, Action<bool>? silenceGame = null)
    {
        Service = service ?? throw new ArgumentNullException(nameof(service));
        this.events = events;
        this.silenceGame = silenceGame;
    }

    public HouseAdvertising Service { get; }

    /// <summary>True while a card is on screen: the game gets no pointer then.</summary>
    public bool IsShown => Service.Current is not null;

    /// <summary>
    /// Follows the shown card by the frame's game time, silencing the game when one appears and giving its sound
    /// back when it goes; called after the game clock has stepped.
    /// </summary>
    public void Advance(float seconds)
    {
        var card = Service.Current;
        if (!ReferenceEquals(card, seen))
        {
            if (seen is not null)
            {
                closing = new HouseAdCardMoment(seen, totalSeconds, shownFor, 0f);
            }

            if ((seen is null) != (card is null))
            {
                silenceGame?.Invoke(card is not null);
            }

            seen = card;
            totalSeconds = card?.SecondsLeft ?? 0;
            shownFor = 0f;
            pressedOnClose = false;
        }
        else if (card is not null)
        {
            shownFor += seconds;
        }

        if (closing is { ClosedFor: { } closedFor } fading)
        {
            closing = closedFor + seconds < HouseAdCardMoment.FadeOutSeconds ? fading with { ClosedFor = closedFor + seconds } : null;
        }
    }

    /// <summary>
    /// The mouse while a card is shown, in canvas units: true when a press and release on the close button clicked it,
    /// which the run then closes the card for (as far as the service allows).
    /// </summary>
    public bool FeedMouse(Vector2 canvasSize, Vector2 point, bool pressed, bool released)
    {
        var onClose = HouseAdCardLayout.IsOnClose(canvasSize, point);
        if (pressed)
        {
            pressedOnClose = onClose;
            return false;
        }

        if (!released)
        {
            return false;
        }

        var clicked = pressedOnClose && onClose;
        pressedOnClose = false;
        return clicked;
    }

    /// <summary>" ad=KIND:SECONDS" while a card is shown, for the frame report; empty otherwise.</summary>
    public string Report => Service.Current is { } card
        ? string.Create(CultureInfo.InvariantCulture, $" ad={card.Kind}:{card.SecondsLeft}")
        : "";

    /// <summary>The close button as a tappable "Ad/Close@x,y" in window pixels, while it can be pressed.</summary>
    public string? CloseNode(CanvasScaler canvas)
    {
        if (Service.Current is not { CanClose: true })
        {
            return null;
        }

        var at = canvas.ToScreen(HouseAdCardLayout.CloseCentre(canvas.Size));
        return string.Create(CultureInfo.InvariantCulture, $"{CloseTarget}@{at.X:F0},{at.Y:F0}");
    }

    /// <summary>Draws the shown card (or the one fading away) over everything else.</summary>
    public void Draw(CanvasScaler canvas, Rectangle window, WindowKit kit, Func<GameText, string> translate)
    {
        var moment = seen is not null ? new HouseAdCardMoment(seen, totalSeconds, shownFor, null) : closing;
        if (moment is { } shown)
        {
            HouseAdCardPainter.Draw(shown, canvas, window, kit, translate);
        }
    }

    /// <summary>Raises the events still queued and stops their thread; called when the window closes.</summary>
    public void Dispose() => events?.Dispose();
}
