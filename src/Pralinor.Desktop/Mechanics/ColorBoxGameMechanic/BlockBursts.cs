/*
 * Builds two particle recipes, each a list of three emitters: a brief flash that grows, then two
 * groups of smaller pieces. The methods only describe a burst and return a new recipe on each
 * call; playing it is up to the caller. Pieces live at most 0.7 in the first recipe and 0.65 in
 * the second.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Effects;

namespace Pralinor.Desktop.Mechanics;

/// <summary>Bursts of the coloured and linked blocks: splinters of a colour box, links snapping off a linked obstacle.</summary>
public static class BlockBursts
{
    /// <summary>
    /// Cardboard and ribbon are used by the colour box burst and steel by the linked one, so either
    /// can be retuned without changing the other.
    /// </summary>
    private static readonly Vector4 cardboard = Soft.Rgb(214, 170, 110);
    private static readonly Vector4 ribbon = Soft.Rgb(255, 236, 170);
    private static readonly Vector4 steel = Soft.Rgb(196, 204, 224);

    /// <summary>A colour box's lid and splinters bursting outwards with a few bright flecks.</summary>
    public static EffectRecipe ColorBoxExplosion() => new(
    [
        new EmitterSpec
        {
            // Equal MinLife and MaxLife fix the ring's life at 0.3, shorter than that of the
            // shards, which last at least 0.45.
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(ribbon, 0.85f)], StartSize = 0.3f, EndSize = 1.4f,
            MinLife = 0.3f, MaxLife = 0.3f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleShard, Count = 10, Colours = [cardboard, ribbon], StartRadius = 0.3f,
            MinSpeed = 2.5f, MaxSpeed = 5f, Gravity = 11f, Drag = 1.2f, StartSize = 0.34f, EndSize = 0.18f, MaxSpin = 8f,
            MinLife = 0.45f, MaxLife = 0.7f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = 4, Colours = [Soft.White], StartRadius = 0.3f,
            MinSpeed = 0.5f, MaxSpeed = 1.5f, StartSize = 0.3f, EndSize = 0f, MaxSpin = 3f, MinLife = 0.3f, MaxLife = 0.5f,
            Additive = true,
        },
    ]);

    /// <summary>Steel links snapping off a linked obstacle.</summary>
    public static EffectRecipe ConnectedObsExplosion() => new(
    [
        new EmitterSpec
        {
            // The glow lives exactly 0.2 and the links and shards at least 0.4, so the pieces
            // outlast the flash and can be seen falling.
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(steel, 0.7f)], StartSize = 0.8f, EndSize = 1.4f,
            MinLife = 0.2f, MaxLife = 0.2f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Count = 5, Colours = [steel], StartRadius = 0.2f,
            MinSpeed = 2f, MaxSpeed = 4f, Gravity = 9f, Drag = 1f, StartSize = 0.22f, EndSize = 0.16f, MaxSpin = 6f,
            MinLife = 0.4f, MaxLife = 0.65f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleShard, Count = 6, Colours = [Soft.Rgb(120, 128, 150), steel],
            StartRadius = 0.25f, MinSpeed = 2f, MaxSpeed = 4.5f, Gravity = 10f, Drag = 1.2f, StartSize = 0.26f, EndSize = 0.12f,
            MaxSpin = 8f, MinLife = 0.4f, MaxLife = 0.6f,
        },
    ]);
}
