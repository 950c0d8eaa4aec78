/*
 * Lays out the notices anew on each call, newest at the bottom, with text size, padding and wrap
 * width all derived from the window. TextWrapping breaks each text with the same font measure that
 * sizes its card. The running bottom edge then moves up past each card to place the next older
 * one.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>Draws the window's notices as cards stacked up from the bottom edge, each wrapped to the window.</summary>
internal static class WindowNoticeDrawing
{
    private static readonly Color CardColour = new(24, 12, 44, 225);
    private static readonly Color RimColour = new(255, 208, 80, 200);
    private static readonly Color TextColour = new(250, 244, 255, 255);

    public static void Draw(WindowNotices notices, Rectangle window, UiFont font)
    {
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(font);
        if (notices.Count == 0)
        {
            // Most frames show no notice; they draw nothing and allocate nothing here.
            return;
        }

        // The size follows the window's height (26 at 1000) but stays at 14 below about 538.
        var size = MathF.Max(14f, window.Height * 0.026f);
        var padding = size * 0.7f;
        var maxWidth = MathF.Min(window.Width * 0.8f, size * 40f);
        var bottom = window.Y + window.Height - padding;
        foreach (var text in notices.Texts.Reverse())
        {
            // Wrap is lazy, so the list saves wrapping again on each pass; it yields at least one
            // line, which Max needs.
            var lines = TextWrapping.Wrap(text, maxWidth, line => font.Measure(line, size).X).ToList();
            var width = lines.Max(line => font.Measure(line, size).X) + (2 * padding);
            // The last line needs no gap below it: two lines at size 20 take 52 + 28 - 6 = 74.
            var height = (lines.Count * size * 1.3f) + (2 * padding) - (size * 0.3f);
            var card = new Rectangle(window.X + ((window.Width - width) / 2), bottom - height, width, height);
            DrawRectangleRounded(card, 0.25f, 8, CardColour);
            DrawRectangleRoundedLinesEx(card, 0.25f, 8, 2f, RimColour);
            var position = new Vector2(card.X + padding, card.Y + padding);
            foreach (var line in lines)
            {
                font.Draw(line, position, size, TextColour);
                position.Y += size * 1.3f;
            }

            bottom = card.Y - (padding / 2);
        }
    }
}
