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
    private const float GoalsBandHeight = 100f;

    public Vector2 GoalsCentre => new(GoalsCard.X + (GoalsCard.Width / 2), GoalsCard.Y + (GoalsCard.Height / 2));

    public static HudLayout For(float canvasWidth, float canvasHeight)
    {
        if (canvasHeight > canvasWidth)
        {
            var width = canvasWidth - (2 * Margin);
            var third = (width - (2 * Gap)) / 3;
            var goalsTop = Margin + TopCardHeight + Gap;
            var boardTop = goalsTop + GoalsBandHeight + Margin;
            return new HudLayout(
                new Rectangle(Margin, boardTop, width, canvasHeight - boardTop - Margin),
                new Rectangle(Margin, Margin, third, TopCardHeight),
                new Rectangle(Margin + third + Gap, Margin, third, TopCardHeight),
                new Rectangle(Margin + (2 * (third + Gap)), Margin, third, TopCardHeight),
                new Rectangle(Margin, goalsTop, width, GoalsBandHeight));
        }

        var level = new Rectangle(Margin, Margin, PanelWidth, 96f);
        var moves = new Rectangle(Margin, level.Y + level.Height + Gap, PanelWidth, 150f);
        var score = new Rectangle(Margin, moves.Y + moves.Height + Gap, PanelWidth, 150f);
        var goalsY = score.Y + score.Height + Gap;
        var goals = new Rectangle(Margin, goalsY, PanelWidth, canvasHeight - Margin - goalsY);
        var boardLeft = Margin + PanelWidth + Margin;
        return new HudLayout(
            new Rectangle(boardLeft, Margin, canvasWidth - boardLeft - Margin, canvasHeight - (2 * Margin)), level, moves, score, goals);
    }
}
