/*
 * Exercises the random generator and the list shuffle that draws from it, through instances with
 * fixed seeds and through the shared instance. Seeding or drawing from the shared instance changes
 * state that other tests can see, so the class joins a collection that does not run in parallel.
 */
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform;

[Collection(SharedRandomCollection.Name)]
public sealed class GameRandomTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-7)]
    public void A_seeded_shuffle_is_a_reproducible_permutation(int seed)
    {
        var first = Enumerable.Range(0, 50).ToList();
        var second = Enumerable.Range(0, 50).ToList();

        ListShuffle.Shuffle(first, new GameRandom(seed));
        ListShuffle.Shuffle(second, new GameRandom(seed));

        Assert.Equal(first, second);
        Assert.Equal(Enumerable.Range(0, 50), first.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), first);
    }

    [Fact]
    public void Reseeding_the_shared_generator_restarts_its_sequence_for_every_kind_of_draw()
    {
        var items = new[] { "a", "b", "c" };
        GameRandom.Shared.Seed(99);
        var before = Draw();
        GameRandom.Shared.Seed(99);

        Assert.Equal(before, Draw());

        // One call makes a draw of each kind and so moves the shared generator on; the two strings
        // match only because of the reseed between the calls.
        string Draw()
        {
            var list = Enumerable.Range(0, 10).ToList();
            ListShuffle.Shuffle(list);
            return $"{GameRandom.Shared.Range(0, 1000)} {GameRandom.Shared.Value()} {GameRandom.Shared.Pick(items)} {string.Join(',', list)}";
        }
    }

    [Fact]
    public void Ranges_are_half_open_and_picks_reach_every_item()
    {
        var random = new GameRandom(5);
        var seen = new HashSet<int>();
        var picked = new HashSet<string>();
        for (var i = 0; i < 500; i++)
        {
            seen.Add(random.Range(3, 7));
            picked.Add(random.Pick(["x", "y", "z"]));
            var value = random.Value();
            // InRange accepts both of its ends, so a limit just under 1 is needed to reject a
            // value of 1.
            Assert.InRange(value, 0, 0.9999999999);
        }

        Assert.Equal([3, 4, 5, 6], seen.Order());
        Assert.Equal(3, picked.Count);
        // Equal bounds give back the bound instead of throwing, unlike a pick from an empty array.
        Assert.Equal(4, random.Range(4, 4));
        Assert.Throws<ArgumentException>(() => random.Pick(Array.Empty<int>()));
    }
}
