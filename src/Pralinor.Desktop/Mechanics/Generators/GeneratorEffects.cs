using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Effects;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.Generators;

/// <summary>
/// The bursts of the generators, each in the colours of what it makes: pink syrup, cherry red, the collectable's
/// gold, rainbow tiles in every candy colour, and the big bomb's white-hot blast. A charge is a small pop at the
/// charge point; a firing a ring with a spray; a conversion a bright twinkle on the changed candy.
/// </summary>
public static class GeneratorEffects
{
    private static readonly Vector4 syrup = Soft.Rgb(240, 110, 170);
    private static readonly Vector4 syrupLight = Soft.Rgb(255, 180, 215);
    private static readonly Vector4 cherry = Soft.Rgb(225, 40, 60);
    private static readonly Vector4 leaf = Soft.Rgb(90, 190, 70);
    private static readonly Vector4 gold = Soft.Rgb(255, 205, 70);
    private static readonly Vector4 teal = Soft.Rgb(80, 210, 200);
    private static readonly Vector4 warm = Soft.Rgb(255, 236, 180);
    private static readonly Vector4 fire = Soft.Rgb(255, 140, 40);
    private static readonly Vector4 stone = Soft.Rgb(150, 160, 185);

    /// <summary>Registers every generator burst, and the stage bursts of the one-cell generators.</summary>
    public static void RegisterAll(EffectCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var rainbow = CandyStyle.All.Select(s => s.Palette.Light).ToArray();
        catalog.Register(EffectNames.SyrupGeneratorParticles, Pop([syrup, syrupLight]));
        catalog.Register(EffectNames.SyrupGeneratorActivationParticles, Burst([syrup, syrupLight, Soft.White], 2.2f));
        catalog.Register(EffectNames.NMCollectableGeneratorParticles, Pop([gold, teal]));
        catalog.Register(EffectNames.NMCollectableGeneratorActivationParticles, Burst([gold, teal, Soft.White], 2.2f));
        catalog.Register(EffectNames.LampGeneratorParticles, Pop([cherry, leaf]));
        catalog.Register(EffectNames.LampGeneratorActivationParticles, Burst([cherry, leaf, Soft.White], 2.2f));
        catalog.Register(EffectNames.FromBonusGeneratorToCandy, Trail([warm, gold]) with { Travel = TravelLooks.Spark([gold, warm]) });
        catalog.Register(EffectNames.FromRainbowTileGeneratorToCandy, Trail(rainbow) with { Travel = TravelLooks.Spark([Soft.White, .. rainbow]) });
        catalog.Register(EffectNames.CandyChangeToNMCollectableParticles, Twinkle([gold, teal]));
        catalog.Register(EffectNames.CandyChangeToLampParticles, Twinkle([cherry, leaf]));
        catalog.Register(EffectNames.CandyChangesToCandyFromLamp, Twinkle([warm, gold]));
        catalog.Register(EffectNames.RainbowTileGeneratorCreateRainbowUnderCandy, Twinkle(rainbow));
        catalog.Register(EffectNames.CollectableItemFromItemsGenerator, Trail([gold, warm]) with { Travel = TravelLooks.Spark([gold, warm], 1.3f) });
        catalog.Register(EffectNames.RainbowTileGeneratorCharged, Glow(rainbow));
        catalog.Register(EffectNames.BonusGeneratorCharged, Glow([gold, warm]));
        catalog.Register(EffectNames.BigBombPieceParticles, Pop([fire, warm]));
        catalog.Register(EffectNames.BigBombPreExplosionEffect, Burst([fire, warm], 1.4f));
        catalog.Register(EffectNames.ItemsGeneratorExplosion, Pop([gold, warm]));
        catalog.Register(EffectNames.RainbowTileGeneratorExplosion, Pop(rainbow));
        catalog.Register(EffectNames.BonusGeneratorExplosion, Pop([gold, stone]));
    }

    /// <summary>A small ring and a few sparks: one charge used up.</summary>
    private static EffectRecipe Pop(Vector4[] colours) => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(colours[0], 0.9f)], StartSize = 0.2f, EndSize = 0.9f,
            MinLife = 0.3f, MaxLife = 0.3f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = 6, Colours = colours, StartRadius = 0.15f,
            MinSpeed = 1f, MaxSpeed = 2.5f, Drag = 2f, StartSize = 0.26f, EndSize = 0f, MaxSpin = 4f,
            MinLife = 0.3f, MaxLife = 0.5f, Additive = true,
        },
    ]);

    /// <summary>A flash, a wide ring reaching <paramref name="reach"/> cells and a spray of drops: a block fires.</summary>
    private static EffectRecipe Burst(Vector4[] colours, float reach) => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(colours[0], 0.9f)], StartSize = reach * 0.6f, EndSize = reach * 1.2f,
            MinLife = 0.25f, MaxLife = 0.25f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(colours[1], 0.9f)], StartSize = 0.5f, EndSize = reach * 1.3f,
            MinLife = 0.45f, MaxLife = 0.45f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleDot, Count = 18, Colours = colours, StartRadius = 0.5f,
            MinSpeed = reach * 1.2f, MaxSpeed = reach * 2.6f, Gravity = 9f, Drag = 1.5f, StartSize = 0.3f, EndSize = 0.12f,
            MinLife = 0.45f, MaxLife = 0.75f,
        },
    ]);

    /// <summary>A puff of sparkles where something sets off towards a candy or the goal panel; the way there is its travel look.</summary>
    private static EffectRecipe Trail(Vector4[] colours) => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(colours[0], 0.8f)], StartSize = 0.5f, EndSize = 0.2f,
            MinLife = 0.35f, MaxLife = 0.35f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = 8, Colours = colours, StartRadius = 0.2f,
            MinSpeed = 0.4f, MaxSpeed = 1.4f, Drag = 1f, StartSize = 0.24f, EndSize = 0f, MaxSpin = 5f,
            MinLife = 0.35f, MaxLife = 0.6f, Additive = true,
        },
    ]);

    /// <summary>Sparkles closing in and a soft ring: a candy has changed into something new.</summary>
    private static EffectRecipe Twinkle(Vector4[] colours) => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(colours[0], 0.85f)], StartSize = 1.3f, EndSize = 0.4f,
            MinLife = 0.3f, MaxLife = 0.3f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = 7, Colours = colours, StartRadius = 0.5f,
            MinSpeed = 0.2f, MaxSpeed = 0.8f, StartSize = 0.3f, EndSize = 0f, MaxSpin = 3f, MinLife = 0.35f, MaxLife = 0.55f,
            Additive = true,
        },
    ]);

    /// <summary>A steady glow with rising motes: a generator is charged and waits for the end of the turn.</summary>
    private static EffectRecipe Glow(Vector4[] colours) => new(
    [
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(colours[0], 0.7f)], StartSize = 1.2f, EndSize = 1.5f,
            MinLife = 0.8f, MaxLife = 0.8f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleDot, Count = 6, Colours = colours, Shape = EmitterShape.Upwards, Spread = 0.5f,
            StartRadius = 0.4f, MinSpeed = 0.4f, MaxSpeed = 1f, StartSize = 0.16f, EndSize = 0.04f, MinLife = 0.6f, MaxLife = 0.9f,
            Additive = true,
        },
    ]);
}
