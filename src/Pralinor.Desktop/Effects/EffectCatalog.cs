/*
 * Maps effect names to particle recipes, which are plain data here: nothing in this class moves or
 * draws a particle. CreateDefault fills a new catalog from three sources: the private factories
 * below, recipes made by the mechanics' own classes, and the RegisterAll calls that are handed the
 * catalog itself. Each entry goes in through Register, which refuses a taken name, so a clash
 * stops the build instead of letting the later recipe win. Lookups then read the same dictionary,
 * and callers choose between a null and an exception for an unknown name.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Mechanics;
using Pralinor.Desktop.Mechanics.ElementLayers;
using Pralinor.Desktop.Mechanics.Generators;
using Pralinor.Desktop.Mechanics.Lamp;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Effects;

/// <summary>
/// The bursts by name. The board's effects are registered here explicitly; a mechanic adds its own with
/// <see cref="Register"/> under the name the game asks for.
/// </summary>
public sealed class EffectCatalog
{
    /// <summary>
    /// Tints hold red, green, blue and alpha from 0 to 1. These three are opaque, so an emitter
    /// that should start fainter passes its colour through Soft.WithAlpha.
    /// </summary>
    private static readonly Vector4 white = Vector4.One;
    private static readonly Vector4 warm = new(1f, 0.93f, 0.7f, 1f);
    private static readonly Vector4 gold = new(1f, 0.8f, 0.25f, 1f);

    /// <summary>
    /// Ordinal comparison makes names case-sensitive and independent of the player's culture.
    /// </summary>
    private readonly Dictionary<string, EffectRecipe> recipes = new(StringComparer.Ordinal);

    /// <summary>
    /// This is a live view of the keys, so registering an effect while enumerating it breaks the
    /// enumeration. Copy it first if both are needed.
    /// </summary>
    public IEnumerable<string> Names => recipes.Keys;

    /// <summary>A catalog holding every effect of the board: explosions of the six candies, both stripes, the
    /// wrapped candy, the colour bomb and the big bomb, the spawn effect, collectables and coins, what flies and
    /// the window's own trails and rays.</summary>
    public static EffectCatalog CreateDefault()
    {
        var catalog = new EffectCatalog();
        foreach (var style in CandyStyle.All)
        {
            // The name comes from the style's colour and the look from its palette, so two styles
            // with the same colour would collide in Register.
            catalog.Register(EffectNames.CandyExplosion(style.Color), CandyExplosion(style.Palette));
        }

        // Takes the light shade of each candy style. The colour bomb, the big bomb and the colour
        // bomb's ray share this one array, so it must not be changed after this point.
        var rainbow = CandyStyle.All.Select(s => s.Palette.Light).ToArray();
        catalog.Register(EffectNames.HorizontalStripedCandyExplosion, StripeExplosion(horizontal: true));
        catalog.Register(EffectNames.VerticalStripedCandyExplosion, StripeExplosion(horizontal: false));
        catalog.Register(EffectNames.WrappedCandyExplosion, Blast(3f, [warm, white], 18, 0.55f));
        catalog.Register(EffectNames.ColorBombExplosion, Blast(2.4f, rainbow, 28, 0.7f));
        catalog.Register(EffectNames.BigBombExplosion, Blast(6f, rainbow, 60, 0.9f));
        catalog.Register(EffectNames.SpawnParticles, Spawn());
        // Several collectables may name the same burst. Without Distinct the second occurrence
        // would reach Register as a duplicate and throw.
        foreach (var collectableBurst in EffectNames.CollectableExplosions.Values.Distinct(StringComparer.Ordinal))
        {
            catalog.Register(collectableBurst, Fountain([gold, warm], 14));
        }

        catalog.Register(EffectNames.ColorBoxExplosion, BlockBursts.ColorBoxExplosion());
        catalog.Register(EffectNames.ConnectedObsExplosion, BlockBursts.ConnectedObsExplosion());
        catalog.Register(EffectNames.WaterLilyExplosion, WaterLilyEffects.Explosion());
        catalog.Register(EffectNames.WaterLilyTurnBackParticles, WaterLilyEffects.BlockTurnBack());
        catalog.Register(EffectNames.MovableWaterLilyTurnBackParticles, WaterLilyEffects.MovableTurnBack());
        // The with expression copies the recipe and sets only Travel, so the burst keeps its own
        // emitters and gains a trail for the flight.
        catalog.Register(EffectNames.CollectableWaterLily, WaterLilyEffects.Collected() with { Travel = TravelLooks.GlitterTrail([WaterLilyEffects.Petal, gold]) });
        catalog.Register(EffectNames.CollectableExplosion, Fountain([gold, warm], 14));
        catalog.Register(EffectNames.GemGeneratorParticles, Spawn() with { Travel = TravelLooks.Spark([new Vector4(0.6f, 0.95f, 1f, 1f), warm], 0.8f) });
        catalog.Register(EffectNames.GemCreatedParticles, Spawn());
        catalog.Register(EffectNames.CoinParticles, Fountain([gold, new Vector4(1f, 0.95f, 0.5f, 1f)], 18));
        // This recipe and the ray below have no emitters, only a Travel look, so they describe
        // something moving between two places and give no burst of their own.
        catalog.Register(DesktopEffectNames.GoalFlight, new EffectRecipe([]) { Travel = TravelLooks.GlitterTrail([gold, warm]) });
        catalog.Register(DesktopEffectNames.ColorBombRay, new EffectRecipe([]) { Travel = TravelLooks.Ray(rainbow) });
        // These add their names to the same catalog, so a name already used above, or by one of
        // the other two, makes CreateDefault throw.
        GeneratorEffects.RegisterAll(catalog);
        LayerAndBlockEffects.RegisterAll(catalog);
        LampEffects.RegisterAll(catalog);
        return catalog;
    }

    /// <summary>Adds a burst under a name; a name can be registered once.</summary>
    public void Register(string name, EffectRecipe recipe)
    {
        // TryAdd leaves the first recipe in place when the name is taken, so the catalog is
        // unchanged after the exception.
        if (!recipes.TryAdd(name, recipe))
        {
            throw new InvalidOperationException($"The effect \"{name}\" is registered twice.");
        }
    }

    public bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>The burst of that name, or null when none is registered.</summary>
    public EffectRecipe? TryGet(string name) => recipes.GetValueOrDefault(name);

    /// <summary>
    /// For callers that cannot go on without the effect: an unknown name throws with that name in
    /// the message, where TryGet would return null.
    /// </summary>
    public EffectRecipe Get(string name) =>
        recipes.TryGetValue(name, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"No effect is registered under the name \"{name}\".");

    /// <summary>A pop of light, a ring and glossy chips of the candy's colour that fly out and fall.</summary>
    private static EffectRecipe CandyExplosion(CandyPalette palette) => new(
    [
        new EmitterSpec
        {
            // Equal minimum and maximum lives give the flash and the ring a fixed length, 0.2 and
            // 0.3 seconds. The chips live longest, up to 0.7 seconds, and so set how long the
            // whole burst lasts.
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(palette.Light, 0.9f)], StartSize = 0.9f, EndSize = 1.6f,
            MinLife = 0.2f, MaxLife = 0.2f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(palette.Light, 0.9f)], StartSize = 0.3f, EndSize = 1.3f,
            MinLife = 0.3f, MaxLife = 0.3f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleShard, Count = 12, Colours = [palette.Base, palette.Light], EndTint = new(0.9f, 0.9f, 0.9f, 0f),
            StartRadius = 0.25f, MinSpeed = 3f, MaxSpeed = 6f, Gravity = 10f, Drag = 1.5f, StartSize = 0.36f, EndSize = 0.16f,
            MaxSpin = 9f, MinLife = 0.45f, MaxLife = 0.7f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = 5, Colours = [white, palette.Light], StartRadius = 0.25f,
            MinSpeed = 0.8f, MaxSpeed = 2.5f, Drag = 2f, StartSize = 0.3f, EndSize = 0f, MaxSpin = 3f,
            MinLife = 0.35f, MaxLife = 0.6f, Additive = true,
        },
    ]);

    /// <summary>A bright streak along the line and sparks racing both ways; shown at every piece of the line.</summary>
    private static EffectRecipe StripeExplosion(bool horizontal)
    {
        // Shape steers the flying sparks while turn rotates the streak picture. Both come from the
        // same flag and must agree, or the long streaks would fly sideways.
        var shape = horizontal ? EmitterShape.Horizontal : EmitterShape.Vertical;
        var turn = horizontal ? 0f : 90f;
        return new(
        [
            new EmitterSpec
            {
                // This streak is given no speed and stays on its piece. As the effect is shown at
                // every piece of the line, the stretched streaks together read as one beam.
                Sprite = DesktopPictureNames.ParticleStreak, Colours = [warm], StartSize = 0.8f, EndSize = 0.2f, Aspect = 2.6f,
                Rotation = turn, MinLife = 0.3f, MaxLife = 0.3f, Additive = true,
            },
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleStreak, Count = 4, Colours = [white, warm], Shape = shape, Spread = 0.06f,
                MinSpeed = 7f, MaxSpeed = 11f, StartSize = 0.3f, EndSize = 0.1f, Aspect = 4f, Rotation = turn,
                MinLife = 0.2f, MaxLife = 0.35f, Additive = true,
            },
            new EmitterSpec
            {
                Sprite = DesktopPictureNames.ParticleSparkle, Count = 3, Colours = [white], StartRadius = 0.3f,
                MinSpeed = 0.3f, MaxSpeed = 1f, StartSize = 0.28f, EndSize = 0f, MaxSpin = 4f, MinLife = 0.3f, MaxLife = 0.45f,
                Additive = true,
            },
        ]);
    }

    /// <summary>A large flash with a shock ring reaching <paramref name="reach"/> cells and a spray of chips.</summary>
    private static EffectRecipe Blast(float reach, Vector4[] colours, int chips, float life) => new(
    [
        new EmitterSpec
        {
            // Sizes and speeds scale with reach, and lives with life. For the wrapped candy, reach
            // 3 and life 0.55, the flash grows from 1.5 to 3.3 in 0.22 seconds and the ring lasts
            // 0.33. Chips may live 1.2 times life, here 0.66 seconds, so life is not the upper
            // limit. Sparkles number half the chips, rounded down: 18 chips give 9.
            Sprite = DesktopPictureNames.Glow, Colours = [Soft.WithAlpha(warm, 0.95f)], StartSize = reach * 0.5f, EndSize = reach * 1.1f,
            MinLife = life * 0.4f, MaxLife = life * 0.4f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleRing, Colours = [white], StartSize = 0.5f, EndSize = reach * 1.1f,
            MinLife = life * 0.6f, MaxLife = life * 0.6f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleShard, Count = chips, Colours = colours, StartRadius = 0.3f,
            MinSpeed = reach * 1.5f, MaxSpeed = reach * 3.2f, Gravity = 8f, Drag = 2f, StartSize = 0.26f, EndSize = 0.1f,
            MaxSpin = 10f, MinLife = life * 0.7f, MaxLife = life * 1.2f,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = chips / 2, Colours = colours, StartRadius = reach * 0.3f,
            MinSpeed = reach * 0.5f, MaxSpeed = reach * 1.5f, Drag = 2.5f, StartSize = 0.4f, EndSize = 0f, MaxSpin = 4f,
            MinLife = life * 0.6f, MaxLife = life, Additive = true,
        },
    ]);

    /// <summary>A soft shimmer where a new special candy appears.</summary>
    private static EffectRecipe Spawn() => new(
    [
        new EmitterSpec
        {
            // Also the burst for both gem effects, so a change here alters three registered names.
            Sprite = DesktopPictureNames.ParticleRing, Colours = [Soft.WithAlpha(warm, 0.8f)], StartSize = 0.2f, EndSize = 1.2f,
            MinLife = 0.35f, MaxLife = 0.35f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = 7, Colours = [white, warm], StartRadius = 0.45f,
            MinSpeed = 0.2f, MaxSpeed = 0.8f, StartSize = 0.3f, EndSize = 0f, MaxSpin = 3f, MinLife = 0.3f, MaxLife = 0.55f,
            Additive = true,
        },
    ]);

    /// <summary>Golden sparks thrown upwards, for things gathered into the goal panel or the purse.</summary>
    private static EffectRecipe Fountain(Vector4[] colours, int count) => new(
    [
        new EmitterSpec
        {
            // The sparkles below number a third of count, rounded down: 14 sparks bring 4 and 18
            // bring 6. A count under 3 would leave none.
            Sprite = DesktopPictureNames.ParticleDot, Count = count, Colours = colours, Shape = EmitterShape.Upwards, Spread = 0.7f,
            MinSpeed = 3f, MaxSpeed = 6f, Gravity = 12f, Drag = 0.5f, StartSize = 0.34f, EndSize = 0.12f,
            MinLife = 0.5f, MaxLife = 0.8f, Additive = true,
        },
        new EmitterSpec
        {
            Sprite = DesktopPictureNames.ParticleSparkle, Count = count / 3, Colours = [white], StartRadius = 0.3f,
            MinSpeed = 0.5f, MaxSpeed = 1.5f, StartSize = 0.35f, EndSize = 0f, MaxSpin = 3f, MinLife = 0.3f, MaxLife = 0.5f,
            Additive = true,
        },
    ]);
}
