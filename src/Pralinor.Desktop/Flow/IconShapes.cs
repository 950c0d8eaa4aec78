using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Flow;

/// <summary>The white symbols on buttons and badges, as shapes in canvas units centred on the origin.</summary>
public static class IconShapes
{
    public static ShapeField Cross(float reach, float thickness) =>
        Shapes.Capsule(new(-reach, -reach), new(reach, reach), thickness)
            .Union(Shapes.Capsule(new(-reach, reach), new(reach, -reach), thickness));

    public static ShapeField Tick(float size, float thickness) =>
        Shapes.Capsule(new Vector2(-0.42f, 0.02f) * size, new Vector2(-0.12f, 0.32f) * size, thickness)
            .Union(Shapes.Capsule(new Vector2(-0.12f, 0.32f) * size, new Vector2(0.44f, -0.32f) * size, thickness));

    public static ShapeField Pause() =>
        Shapes.RoundedBox(new(-0.17f, 0f), new(0.1f, 0.36f), 0.07f).Union(Shapes.RoundedBox(new(0.17f, 0f), new(0.1f, 0.36f), 0.07f));

    public static ShapeField Play(Vector2 centre, float size) =>
        Shapes.Polygon(centre + new Vector2(-0.36f, -0.42f) * size, centre + new Vector2(0.46f, 0f) * size, centre + new Vector2(-0.36f, 0.42f) * size)
            .Offset(0.06f * size);

    /// <summary>A ring open at the top right with an arrow head at its upper end: play again.</summary>
    public static ShapeField Replay()
    {
        var ring = Shapes.Ring(Vector2.Zero, 0.36f, 0.095f);
        // The gap is the wedge between the upward and the rightward direction.
        ShapeField gap = p => MathF.Min(p.X - 0.02f, -p.Y - 0.02f);
        var head = Shapes.Polygon(new(-0.02f, -0.62f), new(0.26f, -0.36f), new(-0.02f, -0.12f)).Offset(0.03f);
        return ring.Intersect(gap).Union(head);
    }

    public static ShapeField Speaker()
    {
        var box = Shapes.RoundedBox(new(-0.36f, 0f), new(0.12f, 0.15f), 0.04f);
        var cone = Shapes.Polygon(new(-0.3f, -0.15f), new(0.02f, -0.4f), new(0.02f, 0.4f), new(-0.3f, 0.15f)).Offset(0.03f);
        return box.Union(cone);
    }

    /// <summary>Sound waves to the right of the speaker.</summary>
    public static ShapeField Waves()
    {
        ShapeField right = p => 0.1f - p.X + MathF.Abs(p.Y) * 0.2f;
        var centre = new Vector2(0.02f, 0f);
        return Shapes.Ring(centre, 0.2f, 0.055f).Union(Shapes.Ring(centre, 0.38f, 0.055f)).Intersect(right)
            .Intersect(p => MathF.Abs(p.Y) - 0.36f);
    }

    /// <summary>Two beamed quavers.</summary>
    public static ShapeField Notes()
    {
        var left = Shapes.Ellipse(new(-0.24f, 0.3f), new(0.15f, 0.11f)).Rotated(new(-0.24f, 0.3f), -0.4f);
        var right = Shapes.Ellipse(new(0.26f, 0.2f), new(0.15f, 0.11f)).Rotated(new(0.26f, 0.2f), -0.4f);
        var stems = Shapes.RoundedBox(new(-0.12f, -0.05f), new(0.035f, 0.34f), 0.02f)
            .Union(Shapes.RoundedBox(new(0.38f, -0.15f), new(0.035f, 0.34f), 0.02f));
        var beam = Shapes.Polygon(new(-0.155f, -0.42f), new(0.415f, -0.52f), new(0.415f, -0.36f), new(-0.155f, -0.26f));
        return left.Union(right).Union(stems).Union(beam);
    }

    /// <summary>A slash across an icon, for sound or music switched off.</summary>
    public static ShapeField Slash() => Shapes.Capsule(new(-0.5f, -0.5f), new(0.5f, 0.5f), 0.07f);

    public static ShapeField Camera(Vector2 centre, float size) =>
        Shapes.RoundedBox(centre + new Vector2(-0.1f, 0f) * size, new Vector2(0.32f, 0.26f) * size, 0.08f * size)
            .Union(Shapes.Polygon(centre + new Vector2(0.18f, -0.02f) * size, centre + new Vector2(0.48f, -0.24f) * size,
                centre + new Vector2(0.48f, 0.24f) * size, centre + new Vector2(0.18f, 0.02f) * size).Offset(0.03f * size));

    /// <summary>A padlock: a rounded body under a shackle.</summary>
    public static ShapeField Padlock(Vector2 centre, float size)
    {
        var body = Shapes.RoundedBox(centre + new Vector2(0f, 0.14f) * size, new Vector2(0.36f, 0.28f) * size, 0.08f * size);
        var shackleCentre = centre + new Vector2(0f, -0.12f) * size;
        var shackle = Shapes.Ring(shackleCentre, 0.22f * size, 0.07f * size).Intersect(p => p.Y - (centre.Y + (0.02f * size)));
        return body.Union(shackle);
    }

    /// <summary>A five-pointed star pointing up, plump enough to read at badge size.</summary>
    public static ShapeField Star(Vector2 centre, float radius) => Shapes.Star(centre, radius, 0.58f, radius * 0.14f);
}
