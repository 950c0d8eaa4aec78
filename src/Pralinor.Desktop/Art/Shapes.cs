using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>
/// Exact signed distance functions of the piece silhouettes, in canvas units with y downwards. The classic
/// closed forms are written y-up, so the point shapes (star, heart, drop) flip y before measuring.
/// </summary>
public static class Shapes
{
    public static ShapeField Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static ShapeField Ellipse(Vector2 centre, Vector2 radii) => p =>
    {
        // Scaled-circle approximation; accurate enough for highlights, which are all the ellipses we draw.
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    };

    public static ShapeField RoundedBox(Vector2 centre, Vector2 halfSize, float cornerRadius) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    };

    /// <summary>A hexagon with flat top and bottom; <paramref name="apothem"/> is the centre-to-flat distance.</summary>
    public static ShapeField Hexagon(float apothem, float cornerRadius) => p =>
    {
        var r = apothem - cornerRadius;
        var k = new Vector2(-0.866025404f, 0.5f);
        const float kz = 0.577350269f;
        var q = Vector2.Abs(p);
        q -= 2f * MathF.Min(Vector2.Dot(k, q), 0f) * k;
        q -= new Vector2(Math.Clamp(q.X, -kz * r, kz * r), r);
        return q.Length() * MathF.Sign(q.Y) - cornerRadius;
    };

    public static ShapeField Rhombus(Vector2 halfSize, float cornerRadius) => p =>
    {
        var b = halfSize - new Vector2(cornerRadius * 1.4f);
        var q = Vector2.Abs(p);
        var w = b - 2f * q;
        var h = Math.Clamp((w.X * b.X - w.Y * b.Y) / Vector2.Dot(b, b), -1f, 1f);
        var d = (q - 0.5f * b * new Vector2(1f - h, 1f + h)).Length();
        return d * MathF.Sign(q.X * b.Y + q.Y * b.X - b.X * b.Y) - cornerRadius;
    };

    /// <summary>A five-pointed star pointing up; <paramref name="innerRatio"/> near 1 makes it plump.</summary>
    public static ShapeField Star(Vector2 centre, float radius, float innerRatio, float cornerRadius) => p =>
    {
        var k1 = new Vector2(0.809016994375f, -0.587785252292f);
        var k2 = new Vector2(-k1.X, k1.Y);
        var q = new Vector2(MathF.Abs(p.X - centre.X), centre.Y - p.Y);
        q -= 2f * MathF.Max(Vector2.Dot(k1, q), 0f) * k1;
        q -= 2f * MathF.Max(Vector2.Dot(k2, q), 0f) * k2;
        q.X = MathF.Abs(q.X);
        var r = radius - cornerRadius;
        q.Y -= r;
        var ba = innerRatio * new Vector2(-k1.Y, k1.X) - new Vector2(0f, 1f);
        var h = Math.Clamp(Vector2.Dot(q, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (q - ba * h).Length() * MathF.Sign(q.Y * ba.X - q.X * ba.Y) - cornerRadius;
    };

    /// <summary>A heart of the given width, centred on <paramref name="centre"/>.</summary>
    public static ShapeField Heart(Vector2 centre, float size) => p =>
    {
        // The unit heart spans x ±0.604 and y 0..1.104 (tip at the origin, y up).
        var q = new Vector2(MathF.Abs(p.X - centre.X), centre.Y - p.Y) / size + new Vector2(0f, 0.552f);
        float d;
        if (q.Y + q.X > 1f)
        {
            d = (q - new Vector2(0.25f, 0.75f)).Length() - 0.353553391f;
        }
        else
        {
            var a = (q - new Vector2(0f, 1f)).LengthSquared();
            var m = 0.5f * MathF.Max(q.X + q.Y, 0f);
            var b = (q - new Vector2(m, m)).LengthSquared();
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }

        return d * size;
    };

    /// <summary>A drop: a round bottom of radius <paramref name="bottomRadius"/> tapering up to a rounded tip.</summary>
    public static ShapeField Drop(Vector2 bottomCentre, float bottomRadius, float tipRadius, float height) => p =>
    {
        var q = new Vector2(MathF.Abs(p.X - bottomCentre.X), bottomCentre.Y - p.Y);
        var b = (bottomRadius - tipRadius) / height;
        var a = MathF.Sqrt(1f - b * b);
        var k = Vector2.Dot(q, new Vector2(-b, a));
        if (k < 0f)
        {
            return q.Length() - bottomRadius;
        }

        if (k > a * height)
        {
            return (q - new Vector2(0f, height)).Length() - tipRadius;
        }

        return Vector2.Dot(q, new Vector2(a, b)) - bottomRadius;
    };

    /// <summary>An arbitrary simple polygon (convex or not), exact at edges and corners.</summary>
    public static ShapeField Polygon(params Vector2[] vertices) => p =>
    {
        var d = (p - vertices[0]).LengthSquared();
        var sign = 1f;
        for (int i = 0, j = vertices.Length - 1; i < vertices.Length; j = i, i++)
        {
            var e = vertices[j] - vertices[i];
            var w = p - vertices[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var above = p.Y >= vertices[i].Y;
            var below = p.Y < vertices[j].Y;
            var left = e.X * w.Y > e.Y * w.X;
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    };

    /// <summary>A band of the given half-width along a line through two points, ends rounded (a capsule).</summary>
    public static ShapeField Capsule(Vector2 a, Vector2 b, float radius) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    };

    /// <summary>A ring (annulus) of the given mid radius and half thickness.</summary>
    public static ShapeField Ring(Vector2 centre, float radius, float halfThickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfThickness;

    /// <summary>The shape scaled about the canvas centre.</summary>
    public static ShapeField Scaled(this ShapeField shape, float factor) => p => shape(p / factor) * factor;

    /// <summary>The shape grown (positive) or shrunk (negative) by a distance.</summary>
    public static ShapeField Offset(this ShapeField shape, float amount) => p => shape(p) - amount;

    public static ShapeField Moved(this ShapeField shape, Vector2 by) => p => shape(p - by);

    public static ShapeField Intersect(this ShapeField a, ShapeField b) => p => MathF.Max(a(p), b(p));

    public static ShapeField Union(this ShapeField a, ShapeField b) => p => MathF.Min(a(p), b(p));

    public static ShapeField Subtract(this ShapeField a, ShapeField b) => p => MathF.Max(a(p), -b(p));

    /// <summary>The shape turned by an angle in radians about a point.</summary>
    public static ShapeField Rotated(this ShapeField shape, Vector2 pivot, float radians)
    {
        var (sin, cos) = MathF.SinCos(-radians);
        return p =>
        {
            var q = p - pivot;
            return shape(new Vector2(q.X * cos - q.Y * sin, q.X * sin + q.Y * cos) + pivot);
        };
    }
}
