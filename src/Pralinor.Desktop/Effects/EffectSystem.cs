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

    // Heads of the effects travelling this frame; a big cascade sends a few dozen sparks at most.
    private const int HeadCapacity = 256;

    private readonly EffectCatalog catalog;
    private readonly Particle[] particles;
    private readonly Particle[] heads = new Particle[HeadCapacity];

    // Particles are cosmetic: they use their own generator so they never disturb the game's seeded one.
    private readonly Random random;
    private int count;
    private int headCount;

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

    /// <summary>The heads of travelling effects to be drawn this frame.</summary>
    public ReadOnlySpan<Particle> Heads => heads.AsSpan(0, headCount);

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

    /// <summary>
    /// One frame of a travelling effect whose node moved from <paramref name="from"/> to <paramref name="to"/>: its head
    /// is drawn at <paramref name="to"/> in this frame's <see cref="Draw"/>, and its trail is dropped along the stretch.
    /// <paramref name="carried"/> is the path since the node's last drop; the path since this stretch's last drop is
    /// returned, to be handed in with the next stretch. Throws for a name that does not travel.
    /// </summary>
    public float Travel(string name, Vector2 from, Vector2 to, float carried)
    {
        var travel = TravelOf(name);
        foreach (var layer in travel.Head)
        {
            if (headCount < heads.Length)
            {
                var head = Emit(layer, to);
                head.velocity = Vector2.Zero;
                heads[headCount++] = head;
            }
        }

        return Lay(travel, from, to, carried);
    }

    /// <summary>Drops the named effect's trail along a whole line at once, from its start: a ray between two points.</summary>
    public void Ray(string name, Vector2 from, Vector2 to)
    {
        var travel = TravelOf(name);
        Lay(travel, from, to, travel.Spacing * CellSize);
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
        Array.Clear(heads, 0, headCount);
        headCount = 0;
    }

    /// <summary>
    /// Draws the live particles and this frame's heads with the atlas's sprites: coloured ones first, then light on
    /// top. Heads last one frame: a travelling effect that stops moving stops showing its head.
    /// </summary>
    public void Draw(PieceAtlas atlas)
    {
        DrawPass(atlas, particles.AsSpan(0, count), additive: false);
        DrawPass(atlas, heads.AsSpan(0, headCount), additive: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawPass(atlas, particles.AsSpan(0, count), additive: true);
        DrawPass(atlas, heads.AsSpan(0, headCount), additive: true);
        Raylib.EndBlendMode();
        Array.Clear(heads, 0, headCount);
        headCount = 0;
    }

    private void DrawPass(PieceAtlas atlas, ReadOnlySpan<Particle> drawn, bool additive)
    {
        foreach (ref readonly var p in drawn)
        {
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

    private TravelSpec TravelOf(string name) =>
        catalog.Get(name).Travel ?? throw new InvalidOperationException($"The effect \"{name}\" has no look for travelling.");

    // Drops come every spacing along the path, counted on from the last drop of the stretch before.
    private float Lay(TravelSpec travel, Vector2 from, Vector2 to, float carried)
    {
        var spacing = MathF.Max(travel.Spacing, 0.01f) * CellSize;
        var length = Vector2.Distance(from, to);
        var along = spacing - carried;
        while (along <= length)
        {
            var point = length > 0f ? Vector2.Lerp(from, to, MathF.Max(along, 0f) / length) : to;
            foreach (var layer in travel.Trail)
            {
                for (var i = 0; i < layer.Count && count < particles.Length; i++)
                {
                    particles[count++] = Emit(layer, point);
                }
            }

            along += spacing;
        }

        return length - (along - spacing);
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
