/*
 * Draws one frame of an advertisement card from a HouseAdCardMoment and keeps no state of its own,
 * so the same moment on the same canvas gives the same picture. Draw turns the moment's two clocks
 * into an opacity, a growth factor and an animation time, then hands them to the part painters
 * from back to front. Positions come from HouseAdCardLayout in canvas units and pass through
 * CardSpace, which applies the growth and the canvas scale. Clicks, countdown and fade timing are
 * kept by WindowHouseAds, which calls Draw while a card is shown or fading.
 */
using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Rendering;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Common;
using Pralinor.Game.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Platform.Advertising;

/// <summary>
/// Paints the house advertisement: the game's own full-screen card with its name in candy letters, bobbing candies
/// around a colour bomb and a sunburst behind them; the interstitial counts down in a ring where its close button
/// then pops up, the rewarded video shows its reward countdown and a seek bar, with its close button from the start.
/// It fades and grows in as it appears and fades out as it closes.
/// </summary>
internal static class HouseAdCardPainter
{
    /// <summary>
    /// Drawn letter by letter in DrawTitle, which takes both the gap count and the shrink to fit
    /// from its length.
    /// </summary>
    private const string Brand = "Pralinor";
    private const float AppearSeconds = 0.35f;
    /// <summary>
    /// Counted from the moment the button may show, which for the interstitial is the end of the
    /// countdown and not the card's appearance.
    /// </summary>
    private const float CloseAppearSeconds = 0.3f;

    private static readonly Color SkyTop = new(92, 34, 128, 255);
    private static readonly Color SkyBottom = new(236, 92, 150, 255);
    private static readonly Color Ray = new(255, 236, 250, 255);
    /// <summary>
    /// Serves as shadow, as dark backing behind white text, and as the ink on the gold pill.
    /// </summary>
    private static readonly Color Shade = new(38, 10, 58, 255);
    private static readonly Color Gold = new(255, 210, 60, 255);
    private static readonly Color White = new(255, 255, 255, 255);

    // The title's letters take the candies' hues in turn.
    private static readonly Color[] LetterColours =
    [
        new(255, 96, 110, 255), new(255, 170, 60, 255), new(255, 224, 70, 255), new(110, 220, 90, 255),
        new(80, 180, 255, 255), new(200, 120, 255, 255),
    ];

    /// <summary>
    /// DrawCandies places these by index, three on either side of the colour bomb, so its slot
    /// arithmetic relies on there being six.
    /// </summary>
    private static readonly CandyColor[] Candies = [CandyColor.Red, CandyColor.Orange, CandyColor.Yellow, CandyColor.Green, CandyColor.Blue, CandyColor.Purple];

    /// <summary>
    /// Later calls paint over earlier ones, so the order here is the stacking order. Each part gets
    /// the same alpha, which makes the card fade as one piece.
    /// </summary>
    public static void Draw(HouseAdCardMoment moment, CanvasScaler canvas, Rectangle window, WindowKit kit, Func<GameText, string> translate)
    {
        var appear = EaseOut(Math.Clamp(moment.ShownFor / AppearSeconds, 0f, 1f));
        // A shown card has a null ClosedFor and so no fade. A closed one runs from 0 to 1 over
        // FadeOutSeconds: closed for 0.125 of 0.25 seconds gives 0.5, half the opacity.
        var leave = moment.ClosedFor is { } closedFor ? Math.Clamp(closedFor / HouseAdCardMoment.FadeOutSeconds, 0f, 1f) : 0f;
        var alpha = appear * (1f - leave);
        // Growth starts at 0.9, runs slightly past 1 and settles there, then swells towards 1.05
        // as the card leaves. Opacity uses EaseOut instead, because it must not overshoot.
        var growth = 0.9f + (0.1f * Overshoot(Math.Clamp(moment.ShownFor / AppearSeconds, 0f, 1f))) + (0.05f * leave);
        var space = new CardSpace(canvas, growth);
        // ShownFor stands still once the card is closed, so ClosedFor is added to keep the rays,
        // bubbles and candies moving through the fade without a jump.
        var time = moment.ShownFor + (moment.ClosedFor ?? 0f);

        // Fills the window rather than the canvas and ignores the growth, so no bare edge shows
        // around a canvas that is smaller than the window or still growing.
        DrawRectangleGradientV((int)window.X, (int)window.Y, (int)window.Width, (int)window.Height, ColorAlpha(SkyTop, alpha), ColorAlpha(SkyBottom, alpha));
        DrawSunburst(space, HouseAdCardLayout.CandiesCentre(canvas.Size), time, alpha);
        DrawBubbles(space, canvas.Size, time, alpha);
        DrawBadge(space, kit, translate(HouseAdTexts.Label), alpha);
        DrawTitle(space, kit, HouseAdCardLayout.TitleCentre(canvas.Size), time, alpha);
        DrawCandies(space, kit, HouseAdCardLayout.CandiesCentre(canvas.Size), time, alpha);
        DrawCentredText(space, kit, translate(HouseAdTexts.Tagline), HouseAdCardLayout.TaglineCentre(canvas.Size), 44f, White, alpha);

        var card = moment.Card;
        if (card.Kind == HouseAdKind.Interstitial)
        {
            // The ring and the close button share one spot, so this choice keeps them from being
            // drawn over each other.
            if (card.SecondsLeft > 0)
            {
                DrawCountdownRing(space, kit, HouseAdCardLayout.InterstitialRingCentre(canvas.Size), 36f, moment, alpha);
                var caption = string.Format(CultureInfo.InvariantCulture, translate(HouseAdTexts.CloseIn), card.SecondsLeft);
                DrawCentredText(space, kit, caption, HouseAdCardLayout.CaptionCentre(canvas.Size), 30f, ColorAlpha(White, 0.85f), alpha);
            }
            else
            {
                // The button's age is the time since the countdown ran out: a 5 second card shown
                // for 5.15 seconds gives 0.15, halfway through the pop. A slightly negative age is
                // clamped in DrawClose and draws nothing.
                DrawClose(space, kit, canvas.Size, moment.ShownFor - moment.TotalSeconds, alpha);
            }
        }
        else
        {
            DrawRewardPill(space, kit, canvas.Size, moment, translate, time, alpha);
            DrawProgressBar(space, canvas.Size, moment.Progress, alpha);
            DrawClose(space, kit, canvas.Size, moment.ShownFor, alpha);
        }
    }

    private static void DrawSunburst(CardSpace space, Vector2 centre, float time, float alpha)
    {
        const int Rays = 14;
        const float Reach = 1400f;
        // In radians, so a full turn takes about 52 seconds.
        var turn = time * 0.12f;
        var middle = space.ToScreen(centre);
        for (var i = 0; i < Rays; i++)
        {
            var from = turn + (i * MathF.Tau / Rays);
            // A ray fills half of its share of the circle: 360 / 14 is about 25.7 degrees, of
            // which the ray takes 12.9 and the gap the rest.
            var to = from + (MathF.Tau / Rays / 2f);
            var a = space.ToScreen(centre + (Reach * new Vector2(MathF.Cos(from), MathF.Sin(from))));
            var b = space.ToScreen(centre + (Reach * new Vector2(MathF.Cos(to), MathF.Sin(to))));
            // raylib fills triangles wound counter-clockwise on screen; y runs down, so the angles' order is reversed.
            DrawTriangle(middle, b, a, ColorAlpha(Ray, 0.07f * alpha));
        }
    }

    private static void DrawBubbles(CardSpace space, Vector2 canvasSize, float time, float alpha)
    {
        for (var i = 0; i < 18; i++)
        {
            // Fixed lanes and speeds per bubble, so the drift is the same on every run.
            var lane = ((i * 0.618f) % 1f) * canvasSize.X;
            var speed = 24f + (i % 5 * 9f);
            // The remainder sends a bubble back to the bottom after it has climbed the canvas
            // height plus 80. It starts 40 below the canvas and ends 40 above, more than the
            // largest radius of 21, so at full size the jump back is out of sight. The i * 97 term
            // staggers the starting heights.
            var rise = ((time * speed) + (i * 97f)) % (canvasSize.Y + 80f);
            var centre = new Vector2(lane + (MathF.Sin((time * 0.8f) + i) * 18f), canvasSize.Y + 40f - rise);
            DrawCircleV(space.ToScreen(centre), space.Size(6f + (i % 4 * 5f)), ColorAlpha(White, 0.1f * alpha));
        }
    }

    private static void DrawBadge(CardSpace space, WindowKit kit, string label, float alpha)
    {
        var size = space.Size(26f);
        // The box is sized from the translated label, with 14 units of padding at either side and
        // 5 above and below; the text offsets below must match these halves.
        var text = kit.Font.Measure(label, size);
        var corner = space.ToScreen(new Vector2(32f, 34f));
        var box = new Rectangle(corner.X, corner.Y, text.X + space.Size(28f), text.Y + space.Size(10f));
        DrawRectangleRounded(box, 1f, 12, ColorAlpha(Shade, 0.55f * alpha));
        kit.Font.Draw(label, new Vector2(box.X + space.Size(14f), box.Y + space.Size(5f)), size, ColorAlpha(White, 0.9f * alpha));
    }

    private static void DrawTitle(CardSpace space, WindowKit kit, Vector2 centre, float time, float alpha)
    {
        var size = space.Size(150f);
        // Eight letters have seven gaps of 8 units, so 56 units are added to the measured word.
        var width = kit.Font.Measure(Brand, size).X + space.Size(8f * (Brand.Length - 1));
        var room = space.Size(space.Canvas.Size.X - 60f);
        if (width > room)
        {
            // Scaling by room / width makes the title fill the room exactly, provided the gaps
            // shrink with the letters, as the advance at the end of the loop sees to.
            size *= room / width;
            width = room;
        }

        var x = space.ToScreen(centre).X - (width / 2f);
        var top = space.ToScreen(centre).Y - (size / 2f);
        for (var i = 0; i < Brand.Length; i++)
        {
            var letter = Brand[i].ToString();
            // The phase lags 0.6 radians per letter, so the wave travels along the word from left
            // to right.
            var wave = MathF.Sin((time * 3f) - (i * 0.6f)) * space.Size(7f);
            var at = new Vector2(x, top + wave);
            kit.Font.Draw(letter, at + new Vector2(space.Size(6f), space.Size(10f)), size, ColorAlpha(Shade, 0.5f * alpha));
            // A white rim all round, as on a sticker, keeps the letters crisp against the sunburst.
            for (var k = 0; k < 8; k++)
            {
                // Eight copies offset by 5 units in a circle form the rim. They must come before
                // the coloured letter, which covers their middles.
                var rim = new Vector2(MathF.Cos(k * MathF.Tau / 8f), MathF.Sin(k * MathF.Tau / 8f)) * space.Size(5f);
                kit.Font.Draw(letter, at + rim, size, ColorAlpha(White, alpha));
            }

            kit.Font.Draw(letter, at, size, ColorAlpha(LetterColours[i % LetterColours.Length], alpha));
            // The gap follows the shrunk size: at half the full title size it is 4 units instead
            // of 8, which keeps the word as wide as the width it was centred by.
            x += kit.Font.Measure(letter, size).X + (space.Size(8f) * size / space.Size(150f));
        }
    }

    private static void DrawCandies(CardSpace space, WindowKit kit, Vector2 centre, float time, float alpha)
    {
        // Seven pieces in a row fit a portrait canvas too.
        var spacing = MathF.Min(124f, (space.Canvas.Size.X - 40f) / 7f);
        // Shrinks the pieces along with their spacing. A canvas 600 wide gives a spacing of 80 and
        // a scale of about 0.65, so candies are drawn at about 62 units instead of 96; from 908
        // wide upwards the scale is 1.
        var scale = spacing / 124f;
        // Indexes 0 to 5 become slots -3, -2, -1, 1, 2 and 3; slot 0 belongs to the bomb.
        for (var i = 0; i < Candies.Length; i++)
        {
            // Three candies each side of the colour bomb, leaving its place free.
            var slot = i < 3 ? i - 3 : i - 2;
            var bob = MathF.Sin((time * 2.6f) + (i * 0.9f)) * 12f;
            var at = centre + new Vector2(slot * spacing, bob);
            var tilt = MathF.Sin((time * 1.7f) + i) * 10f;
            kit.Atlas.Draw(PictureNames.Candy(Candies[i]), space.ToScreen(at), new Vector2(space.Size(96f * scale)), tilt, ColorAlpha(White, alpha));
        }

        var pulse = 1f + (MathF.Sin(time * 4f) * 0.05f);
        // Drawn after the candies, so it lies on top where a pulse or tilt makes them touch.
        kit.Atlas.Draw(PictureNames.ColorBomb, space.ToScreen(centre), new Vector2(space.Size(128f * scale * pulse)), time * 40f, ColorAlpha(White, alpha));
    }

    private static void DrawCountdownRing(CardSpace space, WindowKit kit, Vector2 centre, float radius, HouseAdCardMoment moment, float alpha)
    {
        var middle = space.ToScreen(centre);
        DrawCircleV(middle, space.Size(radius), ColorAlpha(Shade, 0.6f * alpha));
        DrawRing(middle, space.Size(radius - 7f), space.Size(radius - 1f), 0f, 360f, 48, ColorAlpha(White, 0.2f * alpha));
        // The ring empties clockwise from the top as the countdown runs.
        var left = 1f - moment.Progress;
        // Raylib's angles are in degrees and grow clockwise on screen, with -90 at the top. The
        // arc's start stays there while its end draws back: 3 of 5 seconds left gives 0.6, an arc
        // of 216 degrees from -90 to 126.
        DrawRing(middle, space.Size(radius - 7f), space.Size(radius - 1f), -90f, -90f + (360f * left), 48, ColorAlpha(Gold, alpha));
        var number = moment.Card.SecondsLeft.ToString(CultureInfo.InvariantCulture);
        DrawCentredText(space, kit, number, centre, 34f, White, alpha);
    }

    private static void DrawRewardPill(CardSpace space, WindowKit kit, Vector2 canvasSize, HouseAdCardMoment moment, Func<GameText, string> translate, float time, float alpha)
    {
        var card = moment.Card;
        // Chooses the caption, the pill's colours and whether a tick or a ring is drawn, so these
        // change together in one frame.
        var earned = card.Watched;
        var caption = earned
            ? translate(HouseAdTexts.RewardEarned)
            : string.Format(CultureInfo.InvariantCulture, translate(HouseAdTexts.RewardIn), card.SecondsLeft);
        var centre = HouseAdCardLayout.CaptionCentre(canvasSize);
        var size = space.Size(34f);
        var text = kit.Font.Measure(caption, size);
        var ringRoom = space.Size(64f);
        var middle = space.ToScreen(centre);
        // Swells the box by up to 3 percent, not the text size; the ring and caption are placed
        // from the box's left edge and shift slightly with it.
        var pop = earned ? 1f + (MathF.Sin(time * 6f) * 0.03f) : 1f;
        // The caption starts 76 units in (64 of ring room plus 12), so the 104 units added here
        // leave 28 to its right.
        var width = (text.X + ringRoom + space.Size(40f)) * pop;
        var height = space.Size(64f) * pop;
        var box = new Rectangle(middle.X - (width / 2f), middle.Y - (height / 2f), width, height);
        DrawRectangleRounded(box, 1f, 16, ColorAlpha(earned ? Gold : Shade, (earned ? 0.95f : 0.6f) * alpha));

        var ringCentre = new Vector2(box.X + space.Size(38f), middle.Y);
        if (earned)
        {
            DrawCircleV(ringCentre, space.Size(20f), ColorAlpha(White, alpha));
            var tick = space.Size(5f);
            // The tick's corner, shared by both strokes so that they meet.
            var bottom = ringCentre + new Vector2(-space.Size(2f), space.Size(8f));
            DrawLineEx(ringCentre + new Vector2(-space.Size(10f), 0f), bottom, tick, ColorAlpha(Shade, alpha));
            DrawLineEx(bottom, ringCentre + new Vector2(space.Size(11f), -space.Size(10f)), tick, ColorAlpha(Shade, alpha));
        }
        else
        {
            DrawRing(ringCentre, space.Size(14f), space.Size(20f), 0f, 360f, 40, ColorAlpha(White, 0.2f * alpha));
            // Unlike the interstitial's ring, this one fills: a quarter of the countdown run draws
            // from -90 to 0 degrees.
            DrawRing(ringCentre, space.Size(14f), space.Size(20f), -90f, -90f + (360f * moment.Progress), 40, ColorAlpha(Gold, alpha));
        }

        var textColour = earned ? Shade : White;
        kit.Font.Draw(caption, new Vector2(box.X + ringRoom + space.Size(12f), middle.Y - (text.Y / 2f)), size, ColorAlpha(textColour, alpha));
    }

    private static void DrawProgressBar(CardSpace space, Vector2 canvasSize, float progress, float alpha)
    {
        var (from, to) = HouseAdCardLayout.ProgressBar(canvasSize);
        var start = space.ToScreen(from);
        var end = space.ToScreen(to);
        var thickness = space.Size(8f);
        var track = new Rectangle(start.X, start.Y - (thickness / 2f), end.X - start.X, thickness);
        DrawRectangleRounded(track, 1f, 8, ColorAlpha(White, 0.25f * alpha));
        DrawRectangleRounded(track with { Width = track.Width * progress }, 1f, 8, ColorAlpha(Gold, alpha));
        // The thickness serves as the radius here, so the knob is twice as tall as the bar.
        DrawCircleV(new Vector2(track.X + (track.Width * progress), start.Y), thickness, ColorAlpha(White, alpha));
    }

    private static void DrawClose(CardSpace space, WindowKit kit, Vector2 canvasSize, float shownFor, float alpha)
    {
        // Here shownFor is the button's own age, which the caller works out, and not necessarily
        // the card's.
        var pop = Overshoot(Math.Clamp(shownFor / CloseAppearSeconds, 0f, 1f));
        if (pop <= 0f)
        {
            return;
        }

        // The hit test uses this same centre without growth or pop, so picture and clickable area
        // line up once the card has settled at growth 1.
        var centre = space.ToScreen(HouseAdCardLayout.CloseCentre(canvasSize));
        var size = space.Size(HouseAdCardLayout.CloseSize * pop);
        DrawCircleV(centre + new Vector2(0f, space.Size(4f)), size * 0.5f, ColorAlpha(Shade, 0.35f * alpha));
        kit.Atlas.Draw(FlowPictureNames.ButtonClose, centre, new Vector2(size), 0f, ColorAlpha(White, alpha));
    }

    // Shrinks the text to the canvas width less a margin, for narrow (portrait) windows and long translations.
    private static void DrawCentredText(CardSpace space, WindowKit kit, string text, Vector2 centre, float canvasSize, Color colour, float alpha)
    {
        var size = space.Size(canvasSize);
        var measured = kit.Font.Measure(text, size);
        var room = space.Size(space.Canvas.Size.X - 80f);
        if (measured.X > room)
        {
            // Text 650 wide in a room of 520 is drawn at 0.8 of its size. It is measured again
            // because the centring below needs the final width and height.
            size *= room / measured.X;
            measured = kit.Font.Measure(text, size);
        }

        var at = space.ToScreen(centre) - (measured / 2f);
        // ColorAlpha replaces a colour's alpha instead of multiplying it, so the colour's own
        // share is multiplied back in; without that the 0.85 caption would be drawn fully opaque.
        kit.Font.Draw(text, at + new Vector2(0f, space.Size(3f)), size, ColorAlpha(Shade, 0.45f * alpha * (colour.A / 255f)));
        kit.Font.Draw(text, at, size, ColorAlpha(colour, alpha * (colour.A / 255f)));
    }

    private static float EaseOut(float t) => (float)Easing.Evaluate(Ease.OutQuad, t);

    // Runs a little past 1 before settling, for a springy pop.
    private static float Overshoot(float t) => (float)Easing.Evaluate(Ease.OutBack, t);

    // The card's own coordinates: canvas units grown about the canvas centre for the appear animation.
    private readonly record struct CardSpace(CanvasScaler Canvas, float Growth)
    {
        /// <summary>
        /// Points move away from or towards the canvas centre, which itself stays put: at growth
        /// 0.9 on a canvas 1000 wide, x = 900 becomes 860.
        /// </summary>
        public Vector2 ToScreen(Vector2 canvasPoint)
        {
            var centre = Canvas.Size / 2f;
            return Canvas.ToScreen(centre + ((canvasPoint - centre) * Growth));
        }

        /// <summary>
        /// Lengths take the same growth as positions, so shapes, text and the gaps between them
        /// keep their proportions while the card grows.
        /// </summary>
        public float Size(float canvasUnits) => canvasUnits * Canvas.Scale * Growth;
    }
}
