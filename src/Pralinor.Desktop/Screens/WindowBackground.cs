using System.Numerics;
using Pralinor.Desktop.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Screens;

/// <summary>
/// The backdrop every screen draws first: a plum gradient with soft sugar-glow circles and a darker rim, painted once
/// per window size into a texture (at half the size, stretched) so a frame only copies it. A screen may lay its
/// ground over it (a level's frame and cells, the map's own background): the backdrop and the ground are then kept
/// together in a second texture of the window's size, painted again only when the ground's content changed, so a
/// frame copies one texture for all of them.
/// </summary>
internal sealed class WindowBackground : IDisposable
{
    private const int Glows = 16;

    // The backdrop holds only soft gradients, so it is painted at half the window's size and stretched: a quarter of
    // the memory, and the same look. Stretched, the texture is read clamped, or its edges would blend with the
    // opposite ones.
    private const int Downscale = 2;

    // A texture fetch and nothing else: with blending off a software renderer copies the layer in about half the time
    // the default shader's tint and blend take for every pixel of the window.
    private const string CopyShaderCode = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private static readonly Color Top = new(78, 46, 120, 255);
    private static readonly Color Bottom = new(28, 18, 58, 255);

    private readonly LayerContent painted = new();
    private RenderTexture2D backdrop;
    private RenderTexture2D ground;
    private (int Width, int Height) size;
    private Shader copy;
    private LayerContent? painting;
    private bool kept;

    /// <summary>How many times a ground has been painted since the window opened; each other frame only copied it.</summary>
    public int GroundPaints { get; private set; }

    /// <summary>Draws the backdrop alone.</summary>
    public void Draw(Rectangle window)
    {
        Prepare(window);
        Copy(backdrop, window);
    }

    /// <summary>
    /// Starts drawing the backdrop with <paramref name="content"/>'s ground over it. True when that ground is not the
    /// one kept: the caller then draws the ground (into the kept texture, over the backdrop already there) and calls
    /// <see cref="EndGround"/>, which shows it. False when the kept ground is the same: it has been shown already.
    /// </summary>
    public bool BeginGround(Rectangle window, LayerContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var resized = Prepare(window);
        if (ground.Id == 0 || resized)
        {
            UnloadRenderTexture(ground);
            ground = ColourOnlyTarget(Math.Max(size.Width, 1), Math.Max(size.Height, 1));
            SetTextureFilter(ground.Texture, TextureFilter.Point);
            kept = false;
        }
        else if (kept && painted.SameAs(content))
        {
            Copy(ground, window);
            return false;
        }

        painting = content;
        BeginTextureMode(ground);
        Copy(backdrop, new Rectangle(0, 0, ground.Texture.Width, ground.Texture.Height));
        return true;
    }

    /// <summary>Ends the ground's painting that <see cref="BeginGround"/> started, keeps it and shows it.</summary>
    public void EndGround(Rectangle window)
    {
        var content = painting ?? throw new InvalidOperationException("No ground is being painted.");
        EndTextureMode();
        painted.CopyFrom(content);
        kept = true;
        painting = null;
        GroundPaints++;
        Copy(ground, window);
    }

    public void Dispose()
    {
        UnloadRenderTexture(backdrop);
        UnloadRenderTexture(ground);
        backdrop = default;
        ground = default;
        if (copy.Id != 0)
        {
            UnloadShader(copy);
            copy = default;
        }
    }

    // Paints the backdrop for the window's size when it changed; true then.
    private bool Prepare(Rectangle window)
    {
        var wanted = ((int)window.Width, (int)window.Height);
        if (copy.Id == 0)
        {
            copy = LoadShaderFromMemory(null, CopyShaderCode);
        }

        if (wanted == size && backdrop.Id != 0)
        {
            return false;
        }

        Paint(wanted);
        return true;
    }

    // Render textures are stored bottom-up, so the source is read upside down; the texture is stretched over the
    // window (the backdrop is half its size, the ground its own). Copied, not blended: the glows left the texture's
    // alpha below one, and blending would let the last frame show through them.
    private void Copy(RenderTexture2D layer, Rectangle window)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        BeginShaderMode(copy);
        DrawTexturePro(layer.Texture, new Rectangle(0, 0, layer.Texture.Width, -layer.Texture.Height), window, Vector2.Zero, 0f, Color.White);
        EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    private static void UnloadRenderTexture(RenderTexture2D texture)
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
        }
    }

    private void Paint((int Width, int Height) window)
    {
        UnloadRenderTexture(backdrop);
        size = window;
        var wanted = (Width: Math.Max((window.Width + Downscale - 1) / Downscale, 1), Height: Math.Max((window.Height + Downscale - 1) / Downscale, 1));
        backdrop = ColourOnlyTarget(wanted.Width, wanted.Height);
        SetTextureFilter(backdrop.Texture, TextureFilter.Bilinear);
        SetTextureWrap(backdrop.Texture, TextureWrap.Clamp);
        BeginTextureMode(backdrop);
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
