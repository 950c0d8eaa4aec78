using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Effects;

namespace Pralinor.Desktop.Mechanics;

/// <summary>The water lilies' bursts: petals opening, the lily closing again, and the sparkle around a collected lily.</summary>
public static class WaterLilyEffects
{
    /// <summary>The pink of the petals, for whatever carries a lily's colour.</summary>
    public static readonly Vector4 Petal = Soft.Rgb(255, 190, 222);

    private static readonly Vector4 leaf = Soft.Rgb(96, 196, 110);
    private static readonly Vector4 water = Soft.Rgb(150, 220, 255);

    /// <summary>Petals and drops splashing from a lily that opens or is collected.</summary>
    public static EffectRecipe Explosion() => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(water, 0.8f)], StartSize = 0.3f, EndSize = 1.5f,
            MinLife = 0.35f, MaxLife = 0.35f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleShard, Count = 9, Colours = [Petal, leaf], StartRadius = 0.25f,
            MinSpeed = 2f, MaxSpeed = 4f, Gravity = 8f, Drag = 1.5f, StartSize = 0.3f, EndSize = 0.14f, MaxSpin = 7f,
            MinLife = 0.4f, MaxLife = 0.65f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleDot, Count = 6, Colours = [water], Shape = EmitterShape.Upwards, Spread = 0.8f,
            MinSpeed = 2f, MaxSpeed = 3.5f, Gravity = 10f, StartSize = 0.18f, EndSize = 0.08f, MinLife = 0.35f, MaxLife = 0.55f,
        },
    ]);

    /// <summary>A ring of water closing in on a lily that turns back, with a few slow drops.</summary>
    public static EffectRecipe TurnBack(Vector4 tone) => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(tone, 0.8f)], StartSize = 1.4f, EndSize = 0.3f,
            MinLife = 0.4f, MaxLife = 0.4f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleDot, Count = 5, Colours = [water, tone], StartRadius = 0.45f,
            MinSpeed = 0.2f, MaxSpeed = 0.6f, StartSize = 0.2f, EndSize = 0f, MinLife = 0.3f, MaxLife = 0.5f,
        },
    ]);

    /// <summary>The turn-back burst of a water-lily block.</summary>
    public static EffectRecipe BlockTurnBack() => TurnBack(leaf);

    /// <summary>The turn-back burst of a movable water lily.</summary>
    public static EffectRecipe MovableTurnBack() => TurnBack(Petal);

    /// <summary>Sparkles around a filled lily as it sets off for the goal panel.</summary>
    public static EffectRecipe Collected() => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = 6, Colours = [Soft.White, Petal], StartRadius = 0.35f,
            MinSpeed = 0.3f, MaxSpeed = 1f, StartSize = 0.3f, EndSize = 0f, MaxSpin = 3f, MinLife = 0.3f, MaxLife = 0.6f,
            Additive = true,
        },
    ]);
}
