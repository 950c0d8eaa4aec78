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

    // The backdrop holds only soft gradients, so it is painted at half the window's size and stretched: a quarter of
    // the memory, and the same look. Stretched, the texture is read clamped, or its edges would blend with the
    // opposite ones.
    private const int Downscale = 2;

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
        DrawTexturePro(texture.Texture, source, window, Vector2.Zero, 0f, Color.White);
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

    private void Paint((int Width, int Height) window)
    {
        Dispose();
        size = window;
        var wanted = (Width: Math.Max((window.Width + Downscale - 1) / Downscale, 1), Height: Math.Max((window.Height + Downscale - 1) / Downscale, 1));
        texture = ColourOnlyTarget(wanted.Width, wanted.Height);
        SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        SetTextureWrap(texture.Texture, TextureWrap.Clamp);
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

    // raylib's render textures carry a depth buffer as large as their colours, which flat drawing never reads.
    private static unsafe RenderTexture2D ColourOnlyTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var colours = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colours, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || colours == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            throw new InvalidOperationException("The window's backdrop could not be made; is the window open?");
        }

        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colours, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
