/*
 * Checks the copies that ObjectGraphCopies makes of a graph holding a cycle, a value tuple, a
 * delegate and an event. The static Of makes a single copy and takes the objects to share, while
 * an instance keeps its original and reads it afresh at each Make. A theory then feeds Of graphs
 * that it must refuse.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Bots;

/// <summary>
/// The look-ahead bot's copies are whole object graphs copied: a copy that stayed wired to its original, or one made
/// from something that cannot be copied exactly, would change what the bot decides without anything failing.
/// </summary>
public sealed class ObjectGraphCopiesTests
{
    [Fact]
    public void A_copied_handler_acts_on_the_copy_and_shared_objects_stay_shared()
    {
        var shared = new Counter();
        var original = new Counter { Shared = shared, Pair = (new Counter(), "tag") };
        // Closes a cycle through a value tuple, so the copy has to follow references held inside
        // structs and end at itself.
        original.Pair.Item1!.Pair = (original, "back");
        original.Bump = () => original.Count++;
        original.Changed += () => original.Count += 10;

        var copy = ObjectGraphCopies.Of(original, shared: [shared]);
        copy.Bump!();
        copy.Raise();

        // Bump adds 1 and Changed adds 10, so 11 on the copy and 0 on the original show that both
        // lambdas now capture the copy.
        Assert.Equal((0, 11), (original.Count, copy.Count));
        Assert.Same(shared, copy.Shared);
        Assert.NotSame(original.Pair.Item1, copy.Pair.Item1);
        Assert.Same(copy, copy.Pair.Item1!.Pair.Item1);
    }

    [Fact]
    public void A_copy_made_again_after_the_original_changed_shape_is_the_original_as_it_is_now()
    {
        var original = new Counter { Pair = (new Counter { Count = 1 }, "first") };
        var copies = new ObjectGraphCopies(original);
        var first = (Counter)copies.Make();

        original.Pair = (new Counter { Count = 2, Pair = (original, "back") }, "second");
        original.Count = 5;
        var again = (Counter)copies.Make();

        // The first copy keeps its 1 although the original has since been given another partner
        // and a back reference that did not exist when the copies object was built.
        Assert.Equal((1, 2, 5), (first.Pair.Item1!.Count, again.Pair.Item1!.Count, again.Count));
        Assert.Same(again, again.Pair.Item1.Pair.Item1);
        Assert.NotSame(original.Pair.Item1, again.Pair.Item1);
        Assert.NotSame(first, again);
    }

    /// <summary>
    /// Counter keeps the default identity hash, so a copied set or key would no longer sit in the
    /// bucket its hash names. The stream and the weak reference are refused as well.
    /// </summary>
    public static TheoryData<object> Uncopyable => new()
    {
        new Holder(new HashSet<Counter> { new() }),
        new Holder(new Dictionary<object, int> { [new Counter()] = 1 }),
        new Holder(new MemoryStream()),
        new Holder(new WeakReference<Counter>(new Counter())),
    };

    [Theory]
    [MemberData(nameof(Uncopyable))]
    public void What_cannot_be_copied_exactly_is_refused(object graph) =>
        Assert.Throws<NotSupportedException>(() => ObjectGraphCopies.Of(graph));

    private sealed class Counter
    {
        public event Action? Changed;

        public int Count { get; set; }

        public Counter? Shared { get; init; }

        public (Counter? Item1, string Name) Pair { get; set; }

        public Action? Bump { get; set; }

        public void Raise() => Changed?.Invoke();
    }

    private sealed record Holder(object Held);
}
