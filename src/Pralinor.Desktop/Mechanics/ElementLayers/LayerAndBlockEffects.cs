/*
 * Builds particle recipes for cleared cell layers and broken blocks and registers them in an
 * effect catalog under the game's effect names. RegisterAll pairs each name with one of five
 * recipe builders, which fix the motion, while the colours passed in tell the materials apart. The
 * builders keep no state; each call returns a new recipe made of two emitters. Changing a builder
 * therefore alters every effect registered through it, whereas changing a colour field affects
 * just the materials that use it.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Effects;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.ElementLayers;

/// <summary>
/// The bursts of cell layers and worn-down blocks: shards of ice, splashes of honey and syrup, crumbs of chocolate,
/// puffs of marshmallow, each in its material's colours so the player sees what was cleared.
/// </summary>
public static class LayerAndBlockEffects
{
    /// <summary>
    /// Order matters when these colours are put into an array: Shatter and Splash tint their
    /// opening flash or ring with the first entry, and the particles receive the whole array.
    /// </summary>
    private static readonly Vector4 iceBlue = Soft.Rgb(200, 236, 255);
    private static readonly Vector4 iceDeep = Soft.Rgb(120, 190, 245);
    private static readonly Vector4 poison = Soft.Rgb(150, 220, 70);
    private static readonly Vector4 poisonDark = Soft.Rgb(70, 130, 40);
    /// <summary>
    /// The honey pair serves two effects, the honey layer's splash and the honeycomb's crumble, so
    /// a change here shows in both.
    /// </summary>
    private static readonly Vector4 honey = Soft.Rgb(255, 190, 40);
    private static readonly Vector4 honeyDark = Soft.Rgb(220, 130, 20);
    private static readonly Vector4 syrup = Soft.Rgb(240, 110, 170);
    private static readonly Vector4 syrupLight = Soft.Rgb(255, 170, 210);
    private static readonly Vector4 chocolate = Soft.Rgb(110, 62, 34);
    private static readonly Vector4 chocolateLight = Soft.Rgb(160, 100, 60);
    private static readonly Vector4 marshmallow = Soft.Rgb(255, 246, 250);
    private static readonly Vector4 marshmallowPink = Soft.Rgb(255, 200, 225);
    private static readonly Vector4 stone = Soft.Rgb(150, 160, 185);
    private static readonly Vector4 stoneLight = Soft.Rgb(205, 212, 230);

    /// <summary>Registers every layer and block burst under the game's effect names.</summary>
    public static void RegisterAll(EffectCatalog catalog)
    {
        // The check comes before the first registration, so a null catalog fails at once with a
        // clear exception.
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Register(EffectNames.IceExplosion, Shatter([iceBlue, iceDeep, Soft.White]));
        // Poison green comes first so that the flash is green; the ice blue at the end appears
        // only among the shards.
        catalog.Register(EffectNames.PoisonedIceExplosion, Shatter([poison, poisonDark, iceBlue]));
        catalog.Register(EffectNames.HoneyExplosion, Splash([honey, honeyDark]));
        catalog.Register(EffectNames.SyrupExplosion, Splash([syrup, syrupLight]));
        // One light colour is taken from each candy style, in the order of CandyStyle.All. The
        // first also tints the ring in Splash, which reads index 0 and so needs at least one
        // style.
        var rainbow = CandyStyle.All.Select(s => s.Palette.Light).ToArray();
        catalog.Register(EffectNames.RainbowTileExplosion, Splash(rainbow));
        // Creep marks ice arriving, not being cleared, and takes a single colour where the other
        // builders take an array.
        catalog.Register(EffectNames.PoisonedIceSpawn, Creep(poison));
        catalog.Register(EffectNames.ChocolateExplosion, Crumble([chocolate, chocolateLight]));
        catalog.Register(EffectNames.MarshmallowExplosion, Puff([marshmallow, marshmallowPink]));
        catalog.Register(EffectNames.HoneycombExplosion, Crumble([honey, honeyDark]));
        catalog.Register(EffectNames.MultilayerBlockExplosion, Crumble([stone, stoneLight]));
    }

    /// <summary>A cold flash and bright shards that fly out and drop.</summary>
    private static EffectRecipe Shatter(Vector4[] colours) => new(
    [
        new EmitterSpec
        {
            // The flash has equal shortest and longest lives of 0.2, so it is over before the
            // first shards, which live at least 0.4, begin to go.
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(colours[0], 0.8f)], StartSize = 0.8f, EndSize = 1.4f,
            MinLife = 0.2f, MaxLife = 0.2f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleShard, Count = 10, Colours = colours, StartRadius = 0.3f,
            MinSpeed = 2.5f, MaxSpeed = 5f, Gravity = 12f, Drag = 1f, StartSize = 0.3f, EndSize = 0.14f, MaxSpin = 12f,
            MinLife = 0.4f, MaxLife = 0.65f,
        },
    ]);

    /// <summary>Round drops thrown up that fall back, for sticky layers.</summary>
    private static EffectRecipe Splash(Vector4[] colours) => new(
    [
        new EmitterSpec
        {
            // The ring triples in size, from 0.4 to 1.2, over a fixed life of 0.3, while the drops
            // last 0.4 to 0.6 and are still falling after it has gone.
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(colours[0], 0.8f)], StartSize = 0.4f, EndSize = 1.2f,
            MinLife = 0.3f, MaxLife = 0.3f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleDot, Count = 9, Colours = colours, Shape = EmitterShape.Upwards, Spread = 1.1f,
            StartRadius = 0.2f, MinSpeed = 2f, MaxSpeed = 4f, Gravity = 12f, StartSize = 0.3f, EndSize = 0.18f,
            MinLife = 0.4f, MaxLife = 0.6f,
        },
    ]);

    /// <summary>Heavy chunks that tumble down, for blocks breaking.</summary>
    private static EffectRecipe Crumble(Vector4[] colours) => new(
    [
        new EmitterSpec
        {
            // Neither emitter singles out the first colour, so the order of the array has no
            // special role here. The shards shrink under gravity, while the dots swell from 0.5 to
            // 0.8 as their end tint takes alpha to 0, like dust left behind by the chunks.
            Sprite = DesktopPictureNames.ParticleShard, Count = 12, Colours = colours, StartRadius = 0.4f,
            MinSpeed = 1.5f, MaxSpeed = 3.5f, Gravity = 14f, Drag = 0.5f, StartSize = 0.34f, EndSize = 0.2f, MaxSpin = 8f,
            MinLife = 0.45f, MaxLife = 0.7f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleDot, Count = 6, Colours = colours, StartRadius = 0.3f,
            MinSpeed = 0.5f, MaxSpeed = 1.5f, Drag = 2f, StartSize = 0.5f, EndSize = 0.8f, MinLife = 0.35f, MaxLife = 0.5f,
            EndTint = new Vector4(1f, 1f, 1f, 0f),
        },
    ]);

    /// <summary>Soft white puffs that swell and fade.</summary>
    private static EffectRecipe Puff(Vector4[] colours) => new(
    [
        new EmitterSpec
        {
            // The puffs double in size, from 0.45 to 0.9, and strong drag keeps them near the
            // cell. The sparkles are plain white and ignore the colours passed in.
            Sprite = DesktopPictureNames.ParticleDot, Count = 10, Colours = colours, StartRadius = 0.35f,
            MinSpeed = 0.8f, MaxSpeed = 2f, Drag = 2.5f, StartSize = 0.45f, EndSize = 0.9f, MinLife = 0.4f, MaxLife = 0.6f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = 3, Colours = [Soft.White], StartRadius = 0.3f,
            MinSpeed = 0.3f, MaxSpeed = 1f, StartSize = 0.3f, EndSize = 0f, MaxSpin = 3f, MinLife = 0.3f, MaxLife = 0.45f,
            Additive = true,
        },
    ]);

    /// <summary>A sickly ring creeping outwards and a few bubbles, where poisoned ice spreads.</summary>
    private static EffectRecipe Creep(Vector4 colour) => new(
    [
        new EmitterSpec
        {
            // The ring starts at 1.2 and ends at 0.3, a quarter of its size, so it draws in on the
            // cell that is being iced while the bubbles rise from it.
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(colour, 0.9f)], StartSize = 1.2f, EndSize = 0.3f,
            MinLife = 0.4f, MaxLife = 0.4f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleDot, Count = 6, Colours = [colour], Shape = EmitterShape.Upwards, Spread = 0.6f,
            StartRadius = 0.35f, MinSpeed = 0.5f, MaxSpeed = 1.2f, StartSize = 0.2f, EndSize = 0.05f,
            MinLife = 0.4f, MaxLife = 0.6f, Additive = true,
        },
    ]);
}
