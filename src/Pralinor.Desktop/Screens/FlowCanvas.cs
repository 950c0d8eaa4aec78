using Pralinor.Desktop.Rendering;
using Pralinor.Game.UI;
using Raylib_cs;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// How the game flow's canvas sits in a window of any shape. A desktop window is not a phone: every widget the Core
/// lays out on its canvas must stay on screen, so the canvas the run stands on (landscape or portrait, which the Core
/// picks from the window's shape) is shown whole and centred (the configuration's per-screen canvas scaling match does
/// not apply here), and the screen-filling nodes cover the bars beside it.
/// </summary>
internal static class FlowCanvas
{
    /// <summary>The board's room on <paramref name="canvas"/>, in canvas units, as the Core lays the level out around it.</summary>
    public static Rectangle BoardArea(CanvasLayout canvas) =>
        new(canvas.BoardAreaCentre - (canvas.BoardAreaSize / 2), canvas.BoardAreaSize);

    public static CanvasScaler For(float windowWidth, float windowHeight, CanvasLayout canvas) =>
        CanvasScaler.Letterbox(windowWidth, windowHeight, canvas.Size);
}
