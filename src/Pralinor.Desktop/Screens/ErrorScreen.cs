/*
 * Lays out a title, a wrapped message and a closing hint from top to bottom, working out sizes and
 * positions from the window on each draw, so a resize needs no stored layout.
 */
using System.Numerics;
using Raylib_cs;

namespace Pralinor.Desktop.Screens;

/// <summary>Shows why the game data could not be shown, wrapped to the window, instead of closing the window.</summary>
internal sealed class ErrorScreen(string title, string message) : IWindowScreen
{
    private const string Hint = "Correct the file and start the game again. Esc closes the window.";

    private static readonly Color TitleColour = new(255, 190, 170, 255);
    private static readonly Color TextColour = new(245, 240, 250, 255);
    private static readonly Color HintColour = new(190, 176, 220, 255);

    public string Name => "error";

    public string Title => title;

    public string Message => message;

    public void Draw(UiFont font, Rectangle window)
    {
        WindowBackground.Draw(window);
        // Sizes follow the window down to a pixel minimum: at 1280 by 720 the margin is 64, the
        // title 36 and the text 21.6.
        var margin = MathF.Max(16f, window.Width * 0.05f);
        var titleSize = MathF.Max(18f, window.Height * 0.05f);
        var textSize = MathF.Max(14f, window.Height * 0.03f);
        var position = new Vector2(window.X + margin, window.Y + margin);
        font.Draw(title, position, titleSize, TitleColour);
        position.Y += titleSize * 1.6f;
        foreach (var line in TextWrapping.Wrap(message, window.Width - (2 * margin), text => font.Measure(text, textSize).X))
        {
            font.Draw(line, position, textSize, TextColour);
            position.Y += textSize * 1.3f;
        }

        // The hint sits on the bottom margin unless the message reaches that far; then it moves
        // down, one text height below the last line's advance, to avoid overlapping.
        var hintTop = MathF.Max(position.Y + textSize, window.Y + window.Height - margin - textSize);
        font.Draw(Hint, new Vector2(window.X + margin, hintTop), textSize, HintColour);
    }
}
