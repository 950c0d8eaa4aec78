using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Effects;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.Lamp;

/// <summary>
/// The lamp's and the key path's bursts: warm light when a lamp lights or charges, a spark travelling to the candy
/// it converts, a glint as the candy changes; brass chips when a key-path piece goes, a ring when it frees up.
/// </summary>
public static class LampEffects
{
    private static readonly Vector4 flame = Soft.Rgb(255, 214, 110);
    private static readonly Vector4 flameDeep = Soft.Rgb(255, 150, 50);
    private static readonly Vector4 glass = Soft.Rgb(255, 250, 225);
    private static readonly Vector4 brass = Soft.Rgb(214, 170, 72);
    private static readonly Vector4 brassLight = Soft.Rgb(250, 220, 130);

    /// <summary>Registers every lamp and key-path burst under the game's effect names.</summary>
    public static void RegisterAll(EffectCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Register(EffectNames.LampExplosion, Flare(1.2f, 8));
        catalog.Register(EffectNames.LampCharged, Flare(2f, 14));
        catalog.Register(EffectNames.FromLampToCandy, Spark() with { Travel = TravelLooks.Spark([flame, glass, flameDeep]) });
        catalog.Register(EffectNames.KeyPathExplosion, Chips());
        catalog.Register(EffectNames.KeyPathActivate, Ring());
    }

    /// <summary>A warm glow and sparks thrown out, larger for a charge than for a stage lit.</summary>
    private static EffectRecipe Flare(float size, int sparks) => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(flame, 0.9f)], StartSize = size * 0.6f, EndSize = size,
            MinLife = 0.3f, MaxLife = 0.3f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = sparks, Colours = [glass, flame, flameDeep], StartRadius = 0.3f,
            MinSpeed = 1f, MaxSpeed = 3f, Drag = 2f, StartSize = 0.3f, EndSize = 0f, MaxSpin = 4f,
            MinLife = 0.35f, MaxLife = 0.6f, Additive = true,
        },
    ]);

    /// <summary>A flash where the spark leaves the lamp; on its way to the candy it is a ball of flame with a trail.</summary>
    private static EffectRecipe Spark() => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(flame, 0.95f)], StartSize = 0.8f, EndSize = 0.3f,
            MinLife = 0.25f, MaxLife = 0.25f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleDot, Count = 6, Colours = [glass, flame], StartRadius = 0.1f,
            MinSpeed = 0.2f, MaxSpeed = 0.6f, StartSize = 0.2f, EndSize = 0f, MinLife = 0.3f, MaxLife = 0.5f, Additive = true,
        },
    ]);

    /// <summary>Brass chips tumbling down where a path piece breaks away.</summary>
    private static EffectRecipe Chips() => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleShard, Count = 10, Colours = [brass, brassLight], StartRadius = 0.35f,
            MinSpeed = 1.5f, MaxSpeed = 3.5f, Gravity = 12f, Drag = 0.8f, StartSize = 0.3f, EndSize = 0.16f, MaxSpin = 9f,
            MinLife = 0.4f, MaxLife = 0.65f,
        },
    ]);

    /// <summary>A brass ring swelling once where a path piece becomes free to take.</summary>
    private static EffectRecipe Ring() => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(brassLight, 0.9f)], StartSize = 0.4f, EndSize = 1.3f,
            MinLife = 0.4f, MaxLife = 0.4f, Additive = true,
        },
    ]);
}
