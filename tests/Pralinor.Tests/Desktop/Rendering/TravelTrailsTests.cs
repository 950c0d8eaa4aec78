/*
 * Checks two effects that are worked out from what happens between frames, using a real
 * EffectSystem and its particles. TravelTrails gets a node's window point each frame through
 * Follow and compares it with the last one, so a single sighting lays nothing. ColorBombRays
 * gathers the explosions passed to Started until Fire turns them into rays and ends the frame.
 * Nothing advances the effects here, so particles are checked where they were laid.
 */
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Effects;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Rendering;

public class TravelTrailsTests
{
    /// <summary>
    /// The scale the steps are judged by: the 10 unit steps below are a quarter of a cell and count
    /// as travel, while the jump of 400 is ten cells and counts as a new place.
    /// </summary>
    private const float Cell = 40f;

    // Window points a spark node is seen at frame after frame; whether its head shows in the last frame; whether it left a trail.
    [Theory]
    [InlineData("0,0 10,0 20,0 30,0", true, true)]
    [InlineData("0,0 10,0 20,0 20,0", false, true)] // arrived and waiting for its pool
    [InlineData("0,0 400,0", false, false)] // taken again from its pool somewhere else
    [InlineData("0,0", false, false)] // first seen
    public void A_moving_node_shows_its_head_and_lays_a_trail_along_its_path(string path, bool headShows, bool trailLaid)
    {
        var effects = new EffectSystem(EffectCatalog.CreateDefault()) { CellSize = Cell };
        var trails = new TravelTrails();
        var node = new ViewNode(EffectNames.FromLampToCandy);
        var points = path.Split(' ').Select(p => p.Split(',')).Select(p => new Vector2(float.Parse(p[0]), float.Parse(p[1]))).ToArray();
        var headsBefore = 0;

        foreach (var point in points)
        {
            // Heads pile up over the calls, as nothing clears them here. The count taken before
            // the last call lets the slice below hold just the last frame's heads.
            headsBefore = effects.Heads.Length;
            trails.Follow(node, EffectNames.FromLampToCandy, point, restarted: false, effects);
        }

        var heads = effects.Heads[headsBefore..].ToArray();
        Assert.Equal(headShows, heads.Length > 0);
        Assert.All(heads, head => Assert.Equal(points[^1], head.position));
        Assert.Equal(trailLaid, effects.ActiveCount > 0);
        Assert.All(effects.Particles.ToArray(), p => Assert.InRange(p.position.X, -10f, 40f));
        Assert.Equal(1, trails.Count);
    }

    [Fact]
    public void A_restarted_or_forgotten_node_starts_a_new_flight_where_it_is()
    {
        var effects = new EffectSystem(EffectCatalog.CreateDefault()) { CellSize = Cell };
        var trails = new TravelTrails();
        var node = new ViewNode(EffectNames.GemGeneratorParticles);
        trails.Follow(node, EffectNames.GemGeneratorParticles, Vector2.Zero, restarted: false, effects);

        // A step of one cell does lay a trail, as the end of this test shows, so the empty result
        // here comes from the restart alone.
        trails.Follow(node, EffectNames.GemGeneratorParticles, new Vector2(Cell, 0f), restarted: true, effects);
        Assert.Equal(0, effects.ActiveCount);
        trails.Forget(node);
        Assert.Equal(0, trails.Count);
        // Had the node still been remembered at 40, this step to 80 would have laid a trail. After
        // Forget it counts as a first sighting.
        trails.Follow(node, EffectNames.GemGeneratorParticles, new Vector2(2 * Cell, 0f), restarted: false, effects);
        Assert.Equal(0, effects.ActiveCount);

        trails.Follow(node, EffectNames.GemGeneratorParticles, new Vector2(3 * Cell, 0f), restarted: false, effects);
        Assert.All(effects.Particles.ToArray(), p => Assert.InRange(p.position.X, (2 * Cell) - 10f, (3 * Cell) + 10f));
        // Assert.All passes on an empty list, so this check is what proves that the step from 80
        // to 120 laid anything.
        Assert.NotEqual(0, effects.ActiveCount);
    }

    [Fact]
    public void A_colour_bomb_sends_rays_to_the_candies_it_sets_off_in_the_same_frame_only()
    {
        var effects = new EffectSystem(EffectCatalog.CreateDefault()) { CellSize = Cell };
        var rays = new ColorBombRays();
        var bomb = new Vector2(200f, 200f);
        var red = EffectNames.CandyExplosion(CandyColor.Red);

        // A candy explosion with no colour bomb in the same frame must give no ray.
        rays.Started(red, new Vector2(200f, 40f));
        rays.Fire(effects);
        Assert.Equal(0, effects.ActiveCount);

        rays.Started(EffectNames.ColorBombExplosion, bomb);
        rays.Started(red, bomb + new Vector2(5f, 0f));
        rays.Started(red, new Vector2(200f, 40f));
        rays.Started(red, new Vector2(360f, 200f));
        // This is no candy explosion, so it must draw no ray. One towards (40, 40) would run
        // diagonally and leave beads off both expected rays.
        rays.Started(EffectNames.WrappedCandyExplosion, new Vector2(40f, 40f));
        rays.Fire(effects);

        var particles = effects.Particles.ToArray();
        Assert.NotEmpty(particles);
        Assert.All(particles, p =>
        {
            // A bead may lie off the ray's line by its start radius, given in cells and so
            // multiplied by Cell, plus one unit of slack. One ray runs up to (200, 40), the other
            // right to (360, 200).
            var off = (p.spec.StartRadius * Cell) + 1f;
            Assert.True(
                (MathF.Abs(p.position.X - bomb.X) < off && p.position.Y <= bomb.Y + off) || (MathF.Abs(p.position.Y - bomb.Y) < off && p.position.X >= bomb.X - off),
                $"a ray bead at {p.position} lies off both rays");
        });
        // Beads must also come within 20 units of each candy; without this, short stubs near the
        // bomb would pass.
        Assert.Contains(particles, p => p.position.Y < 60f);
        Assert.Contains(particles, p => p.position.X > 340f);

        effects.Clear();
        // The bomb belonged to the frame that the previous Fire ended, so this later candy gets no
        // ray.
        rays.Started(red, new Vector2(360f, 200f));
        rays.Fire(effects);
        Assert.Equal(0, effects.ActiveCount);
    }
}
