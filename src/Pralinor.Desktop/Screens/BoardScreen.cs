using System.Numerics;
using Pralinor.Desktop.Board;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Desktop.Screens;

/// <summary>Shows one level's board as it starts, under a heading with the level number.</summary>
internal sealed class BoardScreen(int levelNumber, Level level, IReadOnlyDictionary<int, CandyColor> randomColours) : IWindowScreen
{
    private static readonly Color Heading = new(255, 244, 214, 255);

    public string Name => "board";

    public void Draw(UiFont font, Rectangle window)
    {
        WindowBackground.Draw(window);
        var margin = MathF.Max(12f, MathF.Min(window.Width, window.Height) * 0.04f);
        var headingSize = MathF.Max(18f, window.Height * 0.06f);
        var heading = $"Level {levelNumber}";
        var boardTop = window.Y + (margin * 2) + headingSize;
        var boardArea = new Rectangle(window.X + margin, boardTop, window.Width - (2 * margin), window.Y + window.Height - margin - boardTop);
        var frame = BoardRenderer.FrameWidth(BoardCamera.Fit(boardArea, level.width, level.height).CellSize);
        var insideFrame = new Rectangle(boardArea.X + frame, boardArea.Y + frame, boardArea.Width - (2 * frame), boardArea.Height - (2 * frame));
        var camera = BoardCamera.Fit(insideFrame, level.width, level.height);

        // In a tall window the board sits in the middle of its area; the heading follows it down so the two
        // stay together as one centred group.
        var spareHeight = insideFrame.Height - (level.height * camera.CellSize);
        var headingWidth = font.Measure(heading, headingSize).X;
        var headingPosition = new Vector2(window.X + ((window.Width - headingWidth) / 2), window.Y + margin + MathF.Floor(spareHeight / 2));
        font.Draw(heading, headingPosition, headingSize, Heading);
        BoardRenderer.Draw(level, randomColours, camera);
    }
}
