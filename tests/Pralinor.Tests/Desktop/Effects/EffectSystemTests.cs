/*
 * Runs the particle system without a window, stepping it by hand in fixed frames and reading its
 * live particles. Bursts are spawned by name, looked up in a catalog of recipes, and must fill and
 * empty the pool as the recipe says. Other tests cover a full pool, the direction and scale of the
 * stripe sparks, registering new recipes, and whether the sprites named by the recipes exist as
 * pictures.
 */
using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Effects;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Effects;

public class EffectSystemTests
{
    private const float Frame = 1f / 60f;

    // Every effect the game can ask for must have a burst, so the list comes from the game's own names.
    public static TheoryData<string> BoardEffectNames() => [.. EffectNames.All()];

    [Theory]
    [MemberData(nameof(BoardEffectNames))]
    public void Every_board_effect_bursts_and_then_returns_all_its_particles(string name)
    {
        var effects = new EffectSystem(EffectCatalog.CreateDefault());

        effects.Spawn(name, new Vector2(3f, 4f));
        // The count is taken before the first update, while no particle has had time to end.
        var spawned = effects.ActiveCount;
        Assert.Equal(effects.Catalog.Get(name).ParticleCount, spawned);

        var frames = 0;
        // The limit of 600 frames, ten seconds, turns a particle that never ends into a failed
        // assertion instead of an endless loop.
        while (effects.ActiveCount > 0 && frames < 600)
        {
            effects.Update(Frame);
            frames++;
        }

        Assert.Equal(0, effects.ActiveCount);
        // At least two frames means the burst does not vanish on its first update; 120 frames caps
        // it at two seconds.
        Assert.InRange(frames, 2, 120);
    }

    [Fact]
    public void A_full_pool_drops_new_particles_and_refills_as_old_ones_end()
    {
        var effects = new EffectSystem(EffectCatalog.CreateDefault(), capacity: 50);

        effects.Spawn(EffectNames.BigBombExplosion, Vector2.Zero);
        // Together the two bursts ask for more than 50 particles. The surplus is dropped without
        // an exception, and the live count stops at the capacity.
        effects.Spawn(EffectNames.BigBombExplosion, Vector2.Zero);
        Assert.Equal(50, effects.ActiveCount);

        // 120 frames is the longest life the test above allows a board effect, so both bursts must
        // be over by then.
        for (var i = 0; i < 120; i++)
        {
            effects.Update(Frame);
        }

        Assert.Equal(0, effects.ActiveCount);
        effects.Spawn(EffectNames.CandyExplosion(CandyColor.Red), Vector2.Zero);
        // Getting the full count again shows that the slots of ended particles can be used once
        // more.
        Assert.Equal(effects.Catalog.Get(EffectNames.CandyExplosion(CandyColor.Red)).ParticleCount, effects.ActiveCount);
    }

    [Fact]
    public void Stripe_sparks_travel_along_their_line_in_cell_units_scaled_to_the_drawing()
    {
        var horizontal = new EffectSystem(EffectCatalog.CreateDefault()) { CellSize = 40f };
        var vertical = new EffectSystem(EffectCatalog.CreateDefault()) { CellSize = 40f };
        var origin = new Vector2(200f, 100f);

        horizontal.Spawn(EffectNames.HorizontalStripedCandyExplosion, origin);
        vertical.Spawn(EffectNames.VerticalStripedCandyExplosion, origin);
        for (var i = 0; i < 10; i++)
        {
            horizontal.Update(Frame);
            vertical.Update(Frame);
        }

        // The fastest spark is judged because slower ones may still be near the origin. With
        // 40-pixel cells, it must cover more than one cell in 10 frames, a sixth of a second, and
        // stray less than a quarter of a cell sideways.
        var fastest = horizontal.Particles.ToArray().MaxBy(p => p.velocity.Length());
        Assert.True(MathF.Abs(fastest.position.X - origin.X) > 40f, "a horizontal spark should be more than a cell away");
        Assert.True(MathF.Abs(fastest.position.Y - origin.Y) < 10f);
        var upright = vertical.Particles.ToArray().MaxBy(p => p.velocity.Length());
        Assert.True(MathF.Abs(upright.position.Y - origin.Y) > 40f);
        Assert.True(MathF.Abs(upright.position.X - origin.X) < 10f);
    }

    [Fact]
    public void Mechanics_add_effects_by_name_and_unknown_names_are_refused()
    {
        var catalog = EffectCatalog.CreateDefault();
        var recipe = new EffectRecipe([new EmitterSpec { Sprite = DesktopPictureNames.ParticleDot, Count = 3, Colours = [Vector4.One] }]);

        catalog.Register("mechanicTestBurst", recipe);
        var effects = new EffectSystem(catalog);
        effects.Spawn("mechanicTestBurst", Vector2.Zero);

        Assert.Equal(3, effects.ActiveCount);
        // A name that is already taken is refused, so a second registration cannot silently
        // replace the first recipe.
        Assert.Throws<InvalidOperationException>(() => catalog.Register("mechanicTestBurst", recipe));
        var missing = Assert.Throws<KeyNotFoundException>(() => effects.Spawn("noSuchEffect", Vector2.Zero));
        Assert.Contains("noSuchEffect", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_sprite_an_effect_uses_is_in_the_atlas()
    {
        var pictures = PictureCatalog.All.Select(e => e.Name).ToHashSet();
        var catalog = EffectCatalog.CreateDefault();

        // Head and trail layers are held apart from a recipe's own layers, and only some recipes
        // have them, so they are gathered here and checked along with the rest.
        var travelling = catalog.Names.Select(catalog.Get).Where(r => r.Travel is not null).SelectMany(r => r.Travel!.Head.Concat(r.Travel.Trail));
        Assert.All(catalog.Names.SelectMany(n => catalog.Get(n).Layers).Concat(travelling), layer => Assert.Contains(layer.Sprite, pictures));
    }
}
