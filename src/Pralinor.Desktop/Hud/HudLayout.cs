using System.Numerics;
using Raylib_cs;

namespace Pralinor.Desktop.Hud;

/// <summary>
/// Where the HUD's cards and the board go on the canvas: a column of cards beside the board in landscape
/// windows, a band of them above it in portrait ones. All rectangles are in canvas units.
/// </summary>
internal readonly record struct HudLayout(Rectangle Board, Rectangle LevelCard, Rectangle MovesCard, Rectangle ScoreCard, Rectangle GoalsCard)
{
    private const float Margin = 24f;
    private const float Gap = 16f;
    private const float PanelWidth = 300f;
    private const float TopCardHeight = 140f;
    private const float GoalsBandHeight = 124f;

    public Vector2 GoalsCentre => new(GoalsCard.X + (GoalsCard.Width / 2), GoalsCard.Y + (GoalsCard.Height / 2));

    /// <summary>
    /// The layout for a canvas and a board of the given width-to-height shape (frame included): the cards and
    /// the board sized to each other and centred in the canvas as one group.
    /// </summary>
    public static HudLayout For(float canvasWidth, float canvasHeight, float boardAspect)
    {
        var aspect = MathF.Max(boardAspect, 0.05f);
        if (canvasHeight > canvasWidth)
        {
            var width = canvasWidth - (2 * Margin);
            var band = TopCardHeight + Gap + GoalsBandHeight;
            var boardHeight = MathF.Min(width / aspect, canvasHeight - band - (3 * Margin));
            var top = MathF.Max(Margin, (canvasHeight - (band + Margin + boardHeight)) / 2);
            var third = (width - (2 * Gap)) / 3;
            var goalsTop = top + TopCardHeight + Gap;
            return new HudLayout(
                new Rectangle(Margin + ((width - (boardHeight * aspect)) / 2), goalsTop + GoalsBandHeight + Margin, boardHeight * aspect, boardHeight),
                new Rectangle(Margin, top, third, TopCardHeight),
                new Rectangle(Margin + third + Gap, top, third, TopCardHeight),
                new Rectangle(Margin + (2 * (third + Gap)), top, third, TopCardHeight),
                new Rectangle(Margin, goalsTop, width, GoalsBandHeight));
        }

        var height = canvasHeight - (2 * Margin);
        var boardWidth = MathF.Min(height * aspect, canvasWidth - PanelWidth - (3 * Margin));
        var left = MathF.Max(Margin, (canvasWidth - (PanelWidth + Margin + boardWidth)) / 2);
        var level = new Rectangle(left, Margin, PanelWidth, 96f);
        var moves = new Rectangle(left, level.Y + level.Height + Gap, PanelWidth, 150f);
        var score = new Rectangle(left, moves.Y + moves.Height + Gap, PanelWidth, 150f);
        var goalsY = score.Y + score.Height + Gap;
        var goals = new Rectangle(left, goalsY, PanelWidth, canvasHeight - Margin - goalsY);
        var fittedHeight = boardWidth / aspect;
        var board = new Rectangle(left + PanelWidth + Margin, Margin + ((height - fittedHeight) / 2), boardWidth, fittedHeight);
        return new HudLayout(board, level, moves, score, goals);
    }
}
