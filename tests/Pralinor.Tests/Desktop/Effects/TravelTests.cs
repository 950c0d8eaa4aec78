/*
 * Checks effects that move from one point to another, leaving drops behind them at a fixed
 * spacing. One test drives a flight in steps of different sizes and expects practically the same
 * trail each time; the other lays a whole ray in one call and counts its drops. Nothing calls
 * Update here, so particles neither age nor move, and their positions show where they were
 * spawned.
 */
using System.Numerics;
using Pralinor.Desktop.Effects;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Effects;

public class TravelTests
{
    private const float Cell = 40f;

    // The effects the board moves on a tween from a start to an end, and the window's own flights.
    public static TheoryData<string> TravellingEffects() =>
    [
        EffectNames.GemGeneratorParticles, EffectNames.FromBonusGeneratorToCandy, EffectNames.FromRainbowTileGeneratorToCandy,
        EffectNames.FromLampToCandy, EffectNames.CollectableItemFromItemsGenerator, EffectNames.CollectableWaterLily,
        DesktopEffectNames.GoalFlight, DesktopEffectNames.ColorBombRay,
    ];

    [Theory]
    [MemberData(nameof(TravellingEffects))]
    public void A_flight_leaves_as_many_trail_drops_however_the_frames_slice_it(string name)
    {
        var travel = EffectCatalog.CreateDefault().Get(name).Travel!;
        var perDrop = travel.Trail.Sum(l => l.Count);
        var from = new Vector2(100f, 300f);
        var to = new Vector2(420f, 60f);
        // Spacing is in cells, so it is scaled to pixels first. The path is 320 across and 240 up,
        // 400 pixels long; a spacing of 0.5 would give 400 / 20 = 20 drops.
        var expectedDrops = (int)(Vector2.Distance(from, to) / (travel.Spacing * Cell));

        foreach (var frames in new[] { 1, 7, 60, 120 })
        {
            var effects = new EffectSystem(EffectCatalog.CreateDefault()) { CellSize = Cell };
            var carried = 0f;
            var at = from;
            for (var i = 1; i <= frames; i++)
            {
                var next = Vector2.Lerp(from, to, (float)i / frames);
                // The returned remainder goes into the next call. At 120 frames a step is only
                // about 3.3 pixels, so a step shorter than the spacing could never leave a drop if
                // the distance were counted afresh each time.
                carried = effects.Travel(name, at, next, carried);
                at = next;
            }

            // One drop either way is allowed for rounding and for whether the end points get a
            // drop.
            Assert.InRange(effects.ActiveCount, (expectedDrops - 1) * perDrop, (expectedDrops + 1) * perDrop);
            // Each call adds one head per head layer, and they pile up because no update comes
            // between the calls.
            Assert.Equal(travel.Head.Count * frames, effects.Heads.Length);
            Assert.All(effects.Particles.ToArray(), p => Assert.True(
                DistanceToSegment(p.position, from, to) <= (p.spec.StartRadius * Cell) + 0.01f, $"a trail particle of {name} is off the path"));
        }
    }

    [Fact]
    public void A_ray_is_laid_end_to_end_at_once_and_a_burst_that_stays_put_cannot_travel()
    {
        var effects = new EffectSystem(EffectCatalog.CreateDefault()) { CellSize = Cell };
        var travel = effects.Catalog.Get(DesktopEffectNames.ColorBombRay).Travel!;

        effects.Ray(DesktopEffectNames.ColorBombRay, new Vector2(0f, 0f), new Vector2(0f, 4 * Cell));

        // The extra one is the drop at the start: a spacing of 0.5 over 4 cells gives 8 gaps and 9
        // drops.
        var drops = (int)(4 / travel.Spacing) + 1;
        Assert.Equal(drops * travel.Trail.Sum(l => l.Count), effects.ActiveCount);
        // The beads that start on the line itself mark where the drops are.
        var ys = effects.Particles.ToArray().Where(p => p.spec.StartRadius == 0f).Select(p => p.position.Y).ToArray();
        Assert.Equal(0f, ys.Min(), 0.01f);
        // The last drop may fall short of the end when the spacing does not divide the length, but
        // must lie within the final tenth, from 144 to 160 pixels.
        Assert.InRange(ys.Max(), 4 * Cell * 0.9f, 4 * Cell);
        Assert.Empty(effects.Heads.ToArray());
        var still = Assert.Throws<InvalidOperationException>(() => effects.Travel(EffectNames.WrappedCandyExplosion, Vector2.Zero, Vector2.One, 0f));
        Assert.Contains(EffectNames.WrappedCandyExplosion, still.Message, StringComparison.Ordinal);
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        // Clamping measures points beyond an end to that end, not to the endless line. For the
        // path above, the point (100, 340) projects to -0.06, is clamped to 0 and lies 40 pixels
        // away instead of 32. The two ends must differ, or this divides by zero.
        var along = Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0f, 1f);
        return Vector2.Distance(point, Vector2.Lerp(a, b, along));
    }
}
