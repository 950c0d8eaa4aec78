using Pralinor.Game.Common;

namespace Pralinor.Tests.Board.Bots;

/// <summary>
/// The look-ahead bot's copies are whole object graphs copied: a copy that stayed wired to its original, or one made
/// from something that cannot be copied exactly, would change what the bot decides without anything failing.
/// </summary>
public sealed class ObjectGraphCopyTests
{
    [Fact]
    public void A_copied_handler_acts_on_the_copy_and_shared_objects_stay_shared()
    {
        var shared = new Counter();
        var original = new Counter { Shared = shared, Pair = (new Counter(), "tag") };
        original.Pair.Item1!.Pair = (original, "back");
        original.Bump = () => original.Count++;
        original.Changed += () => original.Count += 10;

        var copy = ObjectGraphCopy.Of(original, shared: [shared]);
        copy.Bump!();
        copy.Raise();

        Assert.Equal((0, 11), (original.Count, copy.Count));
        Assert.Same(shared, copy.Shared);
        Assert.NotSame(original.Pair.Item1, copy.Pair.Item1);
        Assert.Same(copy, copy.Pair.Item1!.Pair.Item1);
    }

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
        Assert.Throws<NotSupportedException>(() => ObjectGraphCopy.Of(graph));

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
