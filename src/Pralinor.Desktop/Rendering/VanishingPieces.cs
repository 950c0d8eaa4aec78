using System.Numerics;
using Pralinor.Desktop.Art;
using Raylib_cs;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// The board hands a destroyed piece back to its pool in the same frame it fires "Kill", so its node is hidden
/// before the window could show the animation. The window keeps a short-lived copy of the picture where the
/// piece stood and plays the pop on that: it swells, flashes and fades. Copies live in a preallocated ring.
/// </summary>
internal sealed class VanishingPieces
{
    public const float Seconds = 0.2f;
    private const int Capacity = 256;

    private readonly Vanishing[] pieces = new Vanishing[Capacity];
    private int next;

    /// <summary>Starts the pop of a picture drawn at a window point and size.</summary>
    public void Add(string picture, Vector2 centre, Vector2 size)
    {
        pieces[next] = new Vanishing(picture, centre, size, 0f);
        next = (next + 1) % Capacity;
    }

    public void Advance(float seconds)
    {
        for (var i = 0; i < Capacity; i++)
        {
            if (pieces[i].Picture is not null)
            {
                var age = pieces[i].Age + seconds;
                pieces[i] = age >= Seconds ? default : pieces[i] with { Age = age };
            }
        }
    }

    public void Draw(PieceAtlas atlas)
    {
        for (var i = 0; i < Capacity; i++)
        {
            if (pieces[i] is { Picture: { } picture } piece && atlas.Contains(picture))
            {
                var t = piece.Age / Seconds;
                var swell = 1f + (0.3f * MathF.Sin(MathF.PI * MathF.Min(t * 1.3f, 1f)));
                var fade = (byte)(255 * (1f - (t * t)));
                atlas.Draw(picture, piece.Centre, piece.Size * swell, 0f, new Color((byte)255, (byte)255, (byte)255, fade));
                Raylib.BeginBlendMode(BlendMode.Additive);
                atlas.Draw(DesktopPictureNames.Glow, piece.Centre, piece.Size * swell * 1.5f, 0f, new Color((byte)255, (byte)240, (byte)210, (byte)(fade * 0.8f)));
                Raylib.EndBlendMode();
            }
        }
    }

    private readonly record struct Vanishing(string? Picture, Vector2 Centre, Vector2 Size, float Age);
}
