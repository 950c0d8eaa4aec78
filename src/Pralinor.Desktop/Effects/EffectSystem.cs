using System.Numerics;
using Pralinor.Desktop.Art;
using Raylib_cs;

namespace Pralinor.Desktop.Effects;

/// <summary>
/// Plays named particle bursts. Particles live in one preallocated array, so spawning, updating and drawing
/// allocate nothing per frame; when the array is full, further particles of a burst are left out.
/// Positions are in the caller's drawing space with y downwards; <see cref="CellSize"/> converts the
/// recipes' cell units into that space (1 when drawing in board units, the cell's pixels in screen space).
/// </summary>
public sealed class EffectSystem
{
    public const int DefaultCapacity = 4096;

    private readonly EffectCatalog catalog;
    private readonly Particle[] particles;

    // Particles are cosmetic: they use their own generator so they never disturb the game's seeded one.
    private readonly Random random;
    private int count;

    public EffectSystem(EffectCatalog catalog, int capacity = DefaultCapacity, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.catalog = catalog;
        particles = new Particle[capacity];
        random = new Random(seed);
    }

    /// <summary>Length of one board cell in drawing units; applies to bursts spawned after it is set.</summary>
    public float CellSize { get; set; } = 1f;

    public int Capacity => particles.Length;

    public int ActiveCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public EffectCatalog Catalog => catalog;

    /// <summary>Starts the named burst at a point; throws for a name no one registered.</summary>
    public void Spawn(string name, Vector2 position)
    {
        var recipe = catalog.Get(name);
        foreach (var layer in recipe.Layers)
        {
            for (var i = 0; i < layer.Count && count < particles.Length; i++)
            {
                particles[count++] = Emit(layer, position);
            }
        }
    }

    /// <summary>Advances every particle by <paramref name="seconds"/> and returns finished ones to the pool.</summary>
    public void Update(float seconds)
    {
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.age += seconds;
            if (p.age >= p.life)
            {
                particles[i] = particles[--count];
                particles[count] = default;
                continue;
            }

            p.velocity.Y += p.spec.Gravity * CellSize * seconds;
            p.velocity *= MathF.Exp(-p.spec.Drag * seconds);
            p.position += p.velocity * seconds;
            p.rotation += p.spin * seconds;
            i++;
        }
    }

    /// <summary>Removes every particle at once, for a level reset.</summary>
    public void Clear()
    {
        Array.Clear(particles, 0, count);
        count = 0;
    }

    /// <summary>Draws the live particles with the atlas's sprites: coloured ones first, then light on top.</summary>
    public void Draw(PieceAtlas atlas)
    {
        DrawPass(atlas, additive: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawPass(atlas, additive: true);
        Raylib.EndBlendMode();
    }

    private void DrawPass(PieceAtlas atlas, bool additive)
    {
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.spec.Additive != additive)
            {
                continue;
            }

            var height = p.Size * CellSize;
            var c = Vector4.Clamp(p.Colour, Vector4.Zero, Vector4.One) * 255f;
            var tint = new Color((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
            atlas.Draw(p.spec.Sprite, p.position, new Vector2(height * p.spec.Aspect, height), p.rotation, tint);
        }
    }

    private Particle Emit(EmitterSpec layer, Vector2 origin)
    {
        var direction = layer.Shape switch
        {
            EmitterShape.Horizontal => random.Next(2) == 0 ? 0f : MathF.PI,
            EmitterShape.Vertical => random.Next(2) == 0 ? MathF.PI / 2f : -MathF.PI / 2f,
            EmitterShape.Upwards => -MathF.PI / 2f,
            _ => 0f,
        };
        var angle = direction + Range(-layer.Spread, layer.Spread);
        var (sin, cos) = MathF.SinCos(angle);
        var outwards = new Vector2(cos, sin);
        var startAngle = Range(0f, MathF.Tau);
        var startOffset = new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle)) * (layer.StartRadius * MathF.Sqrt(random.NextSingle()));
        return new Particle
        {
            position = origin + startOffset * CellSize,
            velocity = outwards * (Range(layer.MinSpeed, layer.MaxSpeed) * CellSize),
            life = MathF.Max(Range(layer.MinLife, layer.MaxLife), 0.01f),
            rotation = layer.MaxSpin > 0f ? Range(0f, 360f) : layer.Rotation,
            spin = Range(-layer.MaxSpin, layer.MaxSpin) * (180f / MathF.PI),
            sizeScale = Range(0.8f, 1.2f),
            startColour = layer.Colours[random.Next(layer.Colours.Length)],
            spec = layer,
        };
    }

    private float Range(float from, float to) => from + (to - from) * random.NextSingle();
}
