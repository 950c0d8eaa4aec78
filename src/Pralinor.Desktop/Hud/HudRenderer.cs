/*
 * Paints HUD state as raylib draw calls and changes nothing in that state. Draw maps each card of
 * the layout from canvas units to window pixels and hands it to one method per card, together with
 * the scale s that turns unit sizes into pixels. DrawNotice is a separate static pass that dims
 * the whole window, so it has to come after Draw for the cards to lie under the dimming. Lettering
 * goes through Text, and cards, stars and ticks through HudShapes. The renderer's own state is its
 * translation lookup and its cached number strings.
 */
using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Pralinor.Game.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Hud;

/// <summary>
/// Draws the first HUD on the canvas: level number, moves (or seconds) left, the score with its three-star
/// bar, and the goals with what is still to collect. Lays itself out beside the board in landscape windows
/// and above it in portrait ones.
/// </summary>
internal sealed class HudRenderer
{
    private const float Pad = 18f;

    private static readonly Color Caption = new(255, 198, 232, 255);
    private static readonly Color Value = new(255, 255, 255, 255);
    private static readonly Color TextShade = new(24, 8, 40, 170);
    private static readonly Color BarTrack = new(26, 12, 46, 255);
    private static readonly Color BarFillLeft = new(255, 112, 176, 255);
    private static readonly Color BarFillRight = new(255, 206, 84, 255);
    private static readonly Color StarLit = new(255, 214, 64, 255);
    private static readonly Color StarLitRim = new(160, 84, 10, 255);
    private static readonly Color StarDim = new(92, 70, 124, 255);
    private static readonly Color StarDimRim = new(40, 24, 64, 255);
    private static readonly Color TickColour = new(255, 255, 255, 255);

    private readonly LocalisedTextLookup texts = new();
    /// <summary>
    /// A NumberText remembers one value, so each number on the HUD has its own; two numbers sharing
    /// one would rebuild the string on every frame.
    /// </summary>
    private readonly NumberText level = new();
    private readonly NumberText limit = new();
    private readonly NumberText score = new();
    private readonly NumberText target = new();
    private readonly NumberText[] remaining = [new(), new(), new(), new(), new(), new()];

    public void Draw(HudState hud, HudLayout layout, CanvasScaler canvas, UiFont font, PieceAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(font);
        var s = canvas.Scale;
        DrawLevel(canvas.ToScreen(layout.LevelCard), s, font, hud.LevelNumber);
        DrawLimit(canvas.ToScreen(layout.MovesCard), s, font, hud);
        DrawScore(canvas.ToScreen(layout.ScoreCard), s, font, hud);
        DrawGoals(canvas.ToScreen(layout.GoalsCard), s, font, atlas, hud);
    }

    /// <summary>
    /// Draws the notice, if one shows, in a card over the board with the window dimmed behind it, fading in; the
    /// end of a won level shows the stars the score earned.
    /// </summary>
    public static void DrawNotice(HudState hud, HudLayout layout, CanvasScaler canvas, UiFont font)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(font);
        if (hud.Notice is not { } notice)
        {
            return;
        }

        var s = canvas.Scale;
        var area = canvas.ToScreen(layout.Board);
        // Reaches 1 after 0.15 seconds and drives the dimming alone: at 0.075 seconds the alpha is
        // 60 of 120. The card and its text are drawn at full strength from the first frame.
        var appear = Math.Clamp(notice.Seconds / 0.15f, 0f, 1f);
        DrawRectangle(0, 0, GetScreenWidth(), GetScreenHeight(), new Color((byte)16, (byte)6, (byte)30, (byte)(120 * appear)));
        var size = 46f * s;
        var text = notice.Text;
        // Measured on the widest text, so the card does not resize as the dots change; short texts
        // still get 260 units.
        var width = MathF.Max(font.Measure(notice.WidestText, size).X, 260f * s);
        var showStars = notice.Name == WindowGameScene.LevelCompleteNotice;
        var height = (showStars ? 190f : 120f) * s;
        var card = new Rectangle(area.X + ((area.Width - width) / 2) - (40 * s), area.Y + ((area.Height - height) / 2), width + (80 * s), height);
        HudShapes.Card(card, s);
        var textWidth = font.Measure(text, size).X;
        Text(font, text, new Vector2(card.X + ((card.Width - textWidth) / 2), card.Y + (34 * s)), size, Value, s);
        if (showStars)
        {
            for (var star = 0; star < 3; star++)
            {
                var lit = hud.Stars.IsAchieved(star);
                // Offsets of -1, 0 and 1 times 72 units put the stars either side of the card's
                // middle, with the centre one 8 units higher and slightly larger.
                var centre = new Vector2(card.X + (card.Width / 2) + ((star - 1) * 72f * s), card.Y + (134f * s) - (star == 1 ? 8f * s : 0f));
                HudShapes.Star(centre, (star == 1 ? 30f : 26f) * s, lit ? StarLit : StarDim, lit ? StarLitRim : StarDimRim);
            }
        }
    }

    private void DrawLevel(Rectangle card, float s, UiFont font, int number)
    {
        HudShapes.Card(card, s);
        var captionSize = 24f * s;
        var valueSize = 44f * s;
        // The 12-unit gap below separates caption and number, so trailing space in the translation
        // is dropped and cannot widen it.
        var caption = texts.Translate(GameTexts.LevelPrefix).TrimEnd();
        var value = level.For(number);
        var total = font.Measure(caption, captionSize).X + (12 * s) + font.Measure(value, valueSize).X;
        var left = card.X + ((card.Width - total) / 2);
        var middle = card.Y + (card.Height / 2);
        Text(font, caption, new Vector2(left, middle - (captionSize * 0.45f)), captionSize, Caption, s);
        Text(font, value, new Vector2(left + font.Measure(caption, captionSize).X + (12 * s), middle - (valueSize * 0.55f)), valueSize, Value, s);
    }

    private void DrawLimit(Rectangle card, float s, UiFont font, HudState hud)
    {
        HudShapes.Card(card, s);
        var caption = texts.Translate(hud.LimitType == LimitType.Time ? GameTexts.Seconds : GameTexts.Moves);
        CentredText(font, caption, card, card.Y + (Pad * s), 24f * s, Caption, s);
        // The card is already in pixels, so its height is not scaled again. A 150-unit card would
        // allow 82.5 units and is held to 80; a 140-unit one gets 77.
        var valueSize = MathF.Min(card.Height * 0.55f, 80f * s);
        CentredText(font, limit.For(hud.Limit), card, card.Y + (card.Height * 0.36f), valueSize, Value, s);
    }

    private void DrawScore(Rectangle card, float s, UiFont font, HudState hud)
    {
        HudShapes.Card(card, s);
        CentredText(font, texts.Translate(GameTexts.Score), card, card.Y + (Pad * s * 0.8f), 24f * s, Caption, s);
        CentredText(font, score.For(hud.Score), card, card.Y + (card.Height * 0.28f), MathF.Min(card.Height * 0.3f, 44f * s), Value, s);
        var barHeight = 16f * s;
        var bar = new Rectangle(card.X + (Pad * s * 1.2f), card.Y + card.Height - (Pad * s * 1.7f) - barHeight, card.Width - (Pad * s * 2.4f), barHeight);
        DrawStarBar(bar, s, hud.Stars);
    }

    /// <summary>
    /// Relies on StarProgress for a fill and star places that share one percent scale, so the
    /// fill's end lines up with the stars.
    /// </summary>
    private static void DrawStarBar(Rectangle bar, float s, StarProgress stars)
    {
        DrawRectangleRounded(bar, 1f, 8, BarTrack);
        if (stars.FillAmount > 0f)
        {
            // The fill sits 2 units inside the track and is never narrower than it is high, so a
            // score of one percent still shows as a round dot.
            var inner = new Rectangle(bar.X + (2 * s), bar.Y + (2 * s), MathF.Max((bar.Width - (4 * s)) * stars.FillAmount, bar.Height - (4 * s)), bar.Height - (4 * s));
            // The end colour follows the fill, so a half-full bar stops halfway between the two
            // colours instead of squeezing the full gradient into half the width.
            var right = Lerp(BarFillLeft, BarFillRight, stars.FillAmount);
            DrawRectangleRounded(inner, 1f, 8, right);
            // The gradient rectangle has square corners, so it covers just the straight stretch
            // between the rounded ends drawn before it; a fill as short as it is high leaves it no
            // width.
            DrawRectangleGradientH((int)(inner.X + (inner.Height / 2)), (int)inner.Y, (int)MathF.Max(inner.Width - inner.Height, 0), (int)inner.Height, BarFillLeft, right);
            var gloss = new Rectangle(inner.X + (inner.Height / 2), inner.Y + (inner.Height * 0.18f), MathF.Max(inner.Width - inner.Height, 0), inner.Height * 0.22f);
            DrawRectangleRec(gloss, new Color(255, 255, 255, 90));
        }

        for (var star = 0; star < 3; star++)
        {
            var x = bar.X + (bar.Width * stars.Place(star));
            // The third star's place is the bar's right end, so it is pulled 6 units inwards.
            var centre = new Vector2(MathF.Min(x, bar.X + bar.Width - (6 * s)), bar.Y + (bar.Height / 2));
            var lit = stars.IsAchieved(star);
            HudShapes.Star(centre, 15f * s, lit ? StarLit : StarDim, lit ? StarLitRim : StarDimRim);
        }
    }

    // Goals stack in the tall card beside the board and line up in the wide band above it.
    private void DrawGoals(Rectangle card, float s, UiFont font, PieceAtlas atlas, HudState hud)
    {
        HudShapes.Card(card, s);
        CentredText(font, texts.Translate(GameTexts.Goals), card, card.Y + (Pad * s * 0.8f), 24f * s, Caption, s);
        // The score goal is kept outside hud.Goals but takes a place of its own in the card.
        var count = hud.Goals.Count + (hud.ScoreGoal is null ? 0 : 1);
        if (count == 0)
        {
            return;
        }

        // Leaves 52 units for the caption above and the padding below, so a 124-unit band keeps 54
        // units for goals.
        var content = new Rectangle(card.X + (Pad * s), card.Y + (52f * s), card.Width - (2 * Pad * s), card.Height - (52f + Pad) * s);
        // The card's shape decides, not the window's orientation: a 124-unit band becomes a row
        // once it is wider than 248 units.
        var inRow = card.Width > card.Height * 2;
        var scale = count >= 3 ? 0.8f : 1f;
        // In a stack the icon must fit its share of the height less 10 units; in a row the whole
        // height is available. Three or more goals shrink it to 0.8, so 52 becomes 41.6.
        var icon = scale * (inRow
            ? MathF.Min(52f * s, content.Height)
            : MathF.Min(60f * s, (content.Height / count) - (10f * s)));
        // A row slot is 3.2 icons wide because the count stands to the right of the picture.
        var step = inRow ? icon * 3.2f : icon + (14f * s);
        // In a stack the icon centres span one step less than the count, hence the step added
        // back: three goals at step 60 in a height of 240 sit at 60, 120 and 180.
        var first = inRow
            ? new Vector2(content.X + ((content.Width - (step * count)) / 2) + (icon * 0.6f), content.Y + (content.Height / 2))
            : new Vector2(content.X + (icon * 0.9f), content.Y + ((content.Height - (step * count) + step) / 2));
        var advance = inRow ? new Vector2(step, 0) : new Vector2(0, step);
        var at = first;
        if (hud.ScoreGoal is { } scoreGoal)
        {
            HudShapes.Star(at, icon * 0.42f, StarLit, StarLitRim);
            // The cast holds because HudState.ShowLevel puts nothing but a ReachScoreGoal here.
            // The text is the score asked for, not what is left.
            GoalCount(font, target.For(((ReachScoreGoal)scoreGoal.Goal).score), scoreGoal.IsCompleted, showsTarget: true, at, icon, s);
            at += advance;
        }

        for (var i = 0; i < hud.Goals.Count; i++)
        {
            var item = hud.Goals[i];
            // A goal without a picture, or whose picture the atlas lacks, still gets its count and
            // its place.
            if (GoalPicture(item.Goal) is { } picture && atlas.Contains(picture))
            {
                atlas.Draw(picture, at, new Vector2(icon), 0f, Color.White);
            }

            // A seventh goal would reuse the first slot: the text stays right, but is rebuilt
            // whenever the two numbers differ.
            var text = item.Remaining is { } left ? remaining[i % remaining.Length].For(left) : texts.Translate(GameTexts.All);
            GoalCount(font, text, item.IsCompleted, showsTarget: false, at, icon, s);
            at += advance;
        }
    }

    // What is left to the right of the goal's picture; a met goal shows a tick instead, or beside the score it asked for.
    private static void GoalCount(UiFont font, string text, bool completed, bool showsTarget, Vector2 iconCentre, float icon, float s)
    {
        var position = new Vector2(iconCentre.X + (icon * 0.7f), iconCentre.Y);
        var size = icon * 0.62f;
        if (completed && !showsTarget)
        {
            HudShapes.Tick(position + new Vector2(icon * 0.45f, 0), icon * 0.45f, TickColour);
            return;
        }

        // Text is placed by its top edge, so it is raised by about half its size to centre it on
        // the icon.
        Text(font, text, position - new Vector2(0, size * 0.55f), size, completed ? Caption : Value, s);
        if (completed)
        {
            HudShapes.Tick(position + new Vector2(font.Measure(text, size).X + (icon * 0.55f), 0), icon * 0.4f, TickColour);
        }
    }

    /// <summary>
    /// Goal types without an arm give null and are drawn without a picture.
    /// </summary>
    private static string? GoalPicture(Goal goal) => goal switch
    {
        CollectCandyGoal candy => PictureNames.Candy(candy.candyType),
        CollectElementGoal element => PictureNames.Element(element.elementType),
        CollectSpecialBlockGoal block => PictureNames.Block(block.specialBlockType),
        CollectCollectableGoal collectable => PictureNames.Collectable(collectable.collectableType),
        DestroyAllChocolateGoal => PictureNames.Block(SpecialBlockType.Chocolate),
        CollectCandyFromLampGoal => PictureNames.LampCandy(CandyColor.Yellow),
        _ => null,
    };

    /// <summary>
    /// The card sets the horizontal centring only; top is a window position in pixels.
    /// </summary>
    private static void CentredText(UiFont font, string text, Rectangle card, float top, float size, Color colour, float s)
    {
        var width = font.Measure(text, size).X;
        Text(font, text, new Vector2(card.X + ((card.Width - width) / 2), top), size, colour, s);
    }

    private static void Text(UiFont font, string text, Vector2 position, float size, Color colour, float s)
    {
        // The shade goes first so the text covers it, and drops at least one pixel to stay visible
        // at small scales.
        font.Draw(text, position + new Vector2(0, MathF.Max(1f, 2.5f * s)), size, TextShade);
        font.Draw(text, position, size, colour);
    }

    /// <summary>
    /// Expects t from 0 to 1, which keeps each channel within a byte; the result is opaque whatever
    /// the inputs' alpha. Halfway along the bar colours, green is 159.
    /// </summary>
    private static Color Lerp(Color a, Color b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), (byte)255);
}
