using Raylib_cs;

namespace Pralinor.Desktop.Hud;

/// <summary>
/// Where the HUD and the board go on the canvas: a panel beside the board in landscape windows, a band above
/// it in portrait ones. All rectangles are in canvas units.
/// </summary>
internal readonly record struct HudLayout(Rectangle Panel, Rectangle Board, bool Portrait)
{
    private const float Margin = 24f;
    private const float PanelWidth = 300f;
    private const float BandHeight = 250f;

    public static HudLayout For(float canvasWidth, float canvasHeight)
    {
        if (canvasHeight > canvasWidth)
        {
            var band = new Rectangle(Margin, Margin, canvasWidth - (2 * Margin), BandHeight);
            var boardTop = band.Y + band.Height + Margin;
            return new HudLayout(band, new Rectangle(Margin, boardTop, canvasWidth - (2 * Margin), canvasHeight - boardTop - Margin), Portrait: true);
        }

        var panel = new Rectangle(Margin, Margin, PanelWidth, canvasHeight - (2 * Margin));
        var boardLeft = panel.X + panel.Width + Margin;
        return new HudLayout(panel, new Rectangle(boardLeft, Margin, canvasWidth - boardLeft - Margin, canvasHeight - (2 * Margin)), Portrait: false);
    }
}
