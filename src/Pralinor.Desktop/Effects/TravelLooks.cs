using System.Numerics;
using Pralinor.Desktop.Art;

namespace Pralinor.Desktop.Effects;

/// <summary>The looks of things on the move: sparks with a glowing head, pieces leaving a glitter trail, rays.</summary>
public static class TravelLooks
{
    /// <summary>
    /// A ball of light (<paramref name="colours"/>' first colour) with a white twinkle at its heart, leaving a
    /// dense trail of sparkles and motes that drift a little and fade within a third of a second.
    /// </summary>
    public static TravelSpec Spark(Vector4[] colours, float size = 1f) => new()
    {
        Head =
        [
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(colours[0], 0.95f)], StartSize = 0.95f * size,
                Additive = true,
            },
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleSparkle, Colours = [Soft.WithAlpha(Soft.White, 0.85f)], StartSize = 0.4f * size, MaxSpin = 6f,
                Additive = true,
            },
        ],
        Trail =
        [
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleDot, Colours = colours, StartRadius = 0.05f, MinSpeed = 0.1f, MaxSpeed = 0.5f,
                Drag = 3f, StartSize = 0.3f * size, EndSize = 0.02f, MinLife = 0.2f, MaxLife = 0.32f, Additive = true,
            },
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleSparkle, Colours = [Soft.White, .. colours], StartRadius = 0.12f,
                MinSpeed = 0.2f, MaxSpeed = 0.9f, Drag = 2f, StartSize = 0.28f * size, EndSize = 0f, MaxSpin = 5f,
                MinLife = 0.25f, MaxLife = 0.45f, Additive = true,
            },
        ],
        Spacing = 0.16f,
    };

    /// <summary>
    /// No head (the piece itself is drawn), a glitter trail wider than a spark's: golden motes and white twinkles
    /// that sink slowly behind a piece on its way to the goal panel.
    /// </summary>
    public static TravelSpec GlitterTrail(Vector4[] colours) => new()
    {
        Head = [],
        Trail =
        [
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleDot, Colours = colours, StartRadius = 0.22f, MinSpeed = 0.1f, MaxSpeed = 0.6f,
                Gravity = 1.5f, Drag = 2f, StartSize = 0.26f, EndSize = 0.04f, MinLife = 0.3f, MaxLife = 0.5f, Additive = true,
            },
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleSparkle, Colours = [Soft.White, .. colours], StartRadius = 0.3f,
                MinSpeed = 0.1f, MaxSpeed = 0.5f, StartSize = 0.32f, EndSize = 0f, MaxSpin = 4f, MinLife = 0.3f, MaxLife = 0.55f,
                Additive = true,
            },
        ],
        Spacing = 0.2f,
    };

    /// <summary>
    /// A line of bright beads in the colours given, laid at once from end to end, with a white core and twinkles:
    /// it flares and fades within less than half a second.
    /// </summary>
    public static TravelSpec Ray(Vector4[] colours) => new()
    {
        Head = [],
        Trail =
        [
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.Glow, Colours = [.. colours.Select(c => Soft.WithAlpha(c, 0.9f))], StartSize = 0.8f,
                EndSize = 0.3f, MinLife = 0.3f, MaxLife = 0.42f, Additive = true,
            },
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleDot, Colours = [Soft.White], StartSize = 0.32f, EndSize = 0.08f,
                MinLife = 0.28f, MaxLife = 0.38f, Additive = true,
            },
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleSparkle, Colours = [Soft.White, .. colours], StartRadius = 0.15f,
                MinSpeed = 0.3f, MaxSpeed = 1.2f, Drag = 2f, StartSize = 0.34f, EndSize = 0f, MaxSpin = 5f,
                MinLife = 0.3f, MaxLife = 0.5f, Additive = true,
            },
        ],
        Spacing = 0.25f,
    };
}
