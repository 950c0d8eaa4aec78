using System.Buffers;
using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>Signed distance to a shape in canvas units: negative inside, positive outside.</summary>
public delegate float ShapeField(Vector2 p);

/// <summary>Straight-alpha colour (x, y, z = red, green, blue, w = alpha, all 0..1) of a shape at a point.</summary>
public delegate Vector4 PixelShader(Vector2 p, float distance);

/// <summary>
/// A square, premultiplied float picture that piece drawings paint into with shapes and shaders. Canvas units
/// run from −1 at the left/top edge to +1 at the right/bottom edge (y grows downwards, like the screen), so a
/// drawing does not depend on the resolution it is rendered at. Its pixels are rented from the shared pool (a
/// picture's floats are too big for the small-object heap, and the atlas paints hundreds of them at start-up);
/// disposing the canvas gives them back.
/// </summary>
public sealed class PieceCanvas : IDisposable
{
    private readonly ArrayPool<Vector4> pool;
    private Vector4[] pixels;

    /// <summary>A clear canvas whose pixels come from <paramref name="pool"/> (else the shared pool).</summary>
    public PieceCanvas(int size, ArrayPool<Vector4>? pool = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        Size = size;
        this.pool = pool ?? ArrayPool<Vector4>.Shared;
        pixels = this.pool.Rent(size * size);
        Array.Clear(pixels, 0, size * size);
    }

    public int Size { get; }

    /// <summary>Width of one pixel in canvas units; shapes use it to anti-alias their edges.</summary>
    public float PixelWidth => 2f / Size;

    /// <summary>Premultiplied colour of a pixel.</summary>
    public Vector4 this[int x, int y] => pixels[x + y * Size];

    public Vector2 ToUnits(int x, int y) => new((x + 0.5f) * PixelWidth - 1f, (y + 0.5f) * PixelWidth - 1f);

    /// <summary>
    /// Composites the shader's colour over the picture wherever the shape is, with a one-pixel anti-aliased edge
    /// widened by <paramref name="feather"/> canvas units for soft shapes such as shadows and glows.
    /// </summary>
    public void Paint(ShapeField shape, PixelShader shader, float feather = 0f)
    {
        var edge = PixelWidth + feather;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = ToUnits(x, y);
                var d = shape(p);
                var coverage = feather > 0f ? Soft.Step(edge * 0.5f, -edge * 0.5f, d) : Math.Clamp(0.5f - d / edge, 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                var c = shader(p, d);
                var a = Math.Clamp(c.W * coverage, 0f, 1f);
                if (a <= 0f)
                {
                    continue;
                }

                ref var dst = ref pixels[x + y * Size];
                var src = new Vector4(c.X * a, c.Y * a, c.Z * a, a);
                dst = src + dst * (1f - a);
            }
        }
    }

    /// <summary>Writes the picture as straight-alpha RGBA bytes into a larger image at the given pixel offset.</summary>
    public void CopyTo(byte[] rgba, int imageWidth, int left, int top)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var c = pixels[x + y * Size];
                var i = ((top + y) * imageWidth + left + x) * 4;
                var a = Math.Clamp(c.W, 0f, 1f);
                var unpremultiply = a > 0f ? 1f / a : 0f;
                rgba[i] = ToByte(c.X * unpremultiply);
                rgba[i + 1] = ToByte(c.Y * unpremultiply);
                rgba[i + 2] = ToByte(c.Z * unpremultiply);
                rgba[i + 3] = ToByte(a);
            }
        }
    }

    /// <summary>Gives the pixels back to the pool; the canvas cannot be read or painted afterwards.</summary>
    public void Dispose()
    {
        if (pixels.Length > 0)
        {
            pool.Return(pixels);
            pixels = [];
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
