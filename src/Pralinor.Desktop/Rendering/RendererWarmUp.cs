using System.Numerics;
using Pralinor.Desktop.Art;
using Raylib_cs;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// A software renderer compiles the code for each way of drawing the first time it is used: a glow added over the
/// board from the mipmapped atlas first appears in the player's first cascade and cost that frame about 30 ms. Once
/// the whole atlas is up, one frame draws a glow that adds nothing, so the compiling happens there, behind the map or
/// the goals preview, and the driver's cache keeps it for later starts.
/// </summary>
internal sealed class RendererWarmUp
{
    private bool done;

    /// <summary>Draws the warm-up once, in the first frame drawn after <paramref name="atlasWhole"/> holds; inside BeginDrawing.</summary>
    public void Draw(PieceAtlas atlas, bool atlasWhole)
    {
        if (done || !atlasWhole || !atlas.Contains(DesktopPictureNames.Glow))
        {
            return;
        }

        done = true;
        // Added light with no alpha leaves every pixel as it was.
        Raylib.BeginBlendMode(BlendMode.Additive);
        atlas.Draw(DesktopPictureNames.Glow, new Vector2(8f, 8f), new Vector2(16f, 16f), 0f, new Color((byte)255, (byte)255, (byte)255, (byte)0));
        Raylib.EndBlendMode();
    }
}
