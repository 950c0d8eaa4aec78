using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// The backdrop every screen draws first: a plum gradient with soft sugar-glow circles and a darker rim,
/// painted once per window size into a texture so a frame only blits it.
/// </summary>
internal sealed class WindowBackground : IDisposable
{
    private const int Glows = 16;

    // OpenGL's GL_ONE, GL_ZERO and GL_FUNC_ADD: the source replaces what is there.
    private const int CopyFactor = 1;
    private const int ZeroFactor = 0;
    private const int AddEquation = 0x8006;

    private static readonly Color Top = new(78, 46, 120, 255);
    private static readonly Color Bottom = new(28, 18, 58, 255);

    private RenderTexture2D texture;
    private (int Width, int Height) size;

    public void Draw(Rectangle window)
    {
        var wanted = ((int)window.Width, (int)window.Height);
        if (wanted != size || texture.Id == 0)
        {
            Paint(wanted);
        }

        // Render textures are stored bottom-up, so the source is read upside down. Copied, not blended: the glows
        // left the texture's alpha below one, and blending would let the last frame show through them (and costs a
        // software renderer a read of every pixel).
        var source = new Rectangle(0, 0, texture.Texture.Width, -texture.Texture.Height);
        Rlgl.SetBlendFactors(CopyFactor, ZeroFactor, AddEquation);
        BeginBlendMode(BlendMode.Custom);
        DrawTextureRec(texture.Texture, source, new Vector2(window.X, window.Y), Color.White);
        EndBlendMode();
    }

    public void Dispose()
    {
        if (texture.Id != 0)
        {
            UnloadRenderTexture(texture);
            texture = default;
        }
    }

    private void Paint((int Width, int Height) wanted)
    {
        Dispose();
        size = wanted;
        texture = LoadRenderTexture(Math.Max(wanted.Width, 1), Math.Max(wanted.Height, 1));
        SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        BeginTextureMode(texture);
        DrawRectangleGradientV(0, 0, wanted.Width, wanted.Height, Top, Bottom);
        var scale = MathF.Min(wanted.Width, wanted.Height);
        for (var i = 0; i < Glows; i++)
        {
            // Spread by the golden ratio, so the circles fall evenly without looking placed.
            var x = Fraction((i * 0.618034f) + 0.11f) * wanted.Width;
            var y = Fraction((i * 0.381966f) + 0.27f) * wanted.Height;
            var radius = scale * (0.06f + (0.1f * Fraction(i * 0.7548777f)));
            var tone = i % 3 == 0 ? new Color(255, 150, 210, 38) : i % 3 == 1 ? new Color(170, 140, 255, 34) : new Color(255, 220, 150, 26);
            DrawCircleGradient((int)x, (int)y, radius, tone, tone with { A = 0 });
        }

        var rim = new Color(10, 4, 24, 0);
        var dark = new Color(10, 4, 24, 120);
        var band = (int)(scale * 0.12f);
        DrawRectangleGradientV(0, wanted.Height - band, wanted.Width, band, rim, dark);
        DrawRectangleGradientV(0, 0, wanted.Width, band / 2, dark with { A = 70 }, rim);
        EndTextureMode();
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
