using System.Reflection;
using System.Reflection.Emit;

namespace Pralinor.Game.Common;

/// <summary>
/// Deep copies of one live object graph: every object reachable from the root is copied once, references between
/// objects point at their copies, and what nothing can change (strings, types, stateless objects, the runtime's
/// execution context and task scheduler) is shared. A suspended async flow is an object graph like any other (its
/// state machine, its awaiter and the scheduler's wait on it), so it is copied with the rest and the copy resumes
/// where the original would. Objects whose meaning lies outside the graph (operating-system handles, streams, weak
/// references) are refused, and so are hashed collections keyed by identity, whose stored hash codes would not fit
/// the copied keys: both throw <see cref="NotSupportedException"/> rather than make a copy that is not exact.
/// <para>
/// The first copy walks the graph and writes down its shape: the objects in order and where each reference points.
/// Later copies take every object's fields as they are now and point the references by that record, checking each one
/// against it; when the graph has changed shape since, the copy walks it afresh. So copying a graph again costs no
/// look-ups, and a copy is exact whatever happened to the original in between.
/// </para>
/// </summary>
public sealed class ObjectGraphCopies
{
    private const int Null = -1;

    private static readonly Func<object, object> ShallowCopy = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>),
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!);

    // A delegate's target is set on a fresh shallow copy of the delegate: binding one anew through reflection costs
    // microseconds and takes the runtime's locks, and a board holds hundreds of delegates.
    private static readonly Action<Delegate, object> Rebind = RebindThroughTargetField();

    private readonly object root;
    private readonly object?[] shared;
    private readonly object?[] dropped;

    // The record of the graph's shape: the objects, how each is copied, the order in which their references were
    // pointed, and for each reference the object it pointed at (or Null).
    private readonly List<object> originals = [];
    private readonly List<Entry> entries = [];
    private readonly List<int> redirected = [];
    private readonly List<int> targets = [];
    private readonly List<int[]> multicastParts = [];
    private readonly Dictionary<object, int> indexOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> pending = new();
    private object?[] copies = [];
    private int rootIndex;
    private bool recorded;

    // While a copy is made from the record: the next reference's place in it, and whether one no longer fits.
    private bool replaying;
    private int nextTarget;
    private bool changed;

    /// <summary>
    /// Copies of everything reachable from <paramref name="root"/>. The objects in <paramref name="shared"/> are kept
    /// as they are (the copies point at the originals), the ones in <paramref name="dropped"/> become null.
    /// </summary>
    public ObjectGraphCopies(object root, object?[]? shared = null, object?[]? dropped = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        this.root = root;
        this.shared = shared ?? [];
        this.dropped = dropped ?? [];
    }

    private enum EntryKind
    {
        Copied,
        Kept,
        Dropped,
        Delegate,
        Multicast,
    }

    /// <summary>One copy of the graph as it is now.</summary>
    public static T Of<T>(T root, object?[]? shared = null, object?[]? dropped = null)
        where T : class => (T)new ObjectGraphCopies(root, shared, dropped).Make();

    /// <summary>
    /// A new copy of the graph as it is now, made from the record of its shape when it still fits. Throws
    /// <see cref="NotSupportedException"/> naming the first object that cannot be copied exactly.
    /// </summary>
    public object Make() => recorded && Replay() ? copies[rootIndex]! : Walk();

    /// <summary>
    /// A new copy of the graph as it is now, walked afresh and recorded for the next <see cref="Make"/>: for a graph
    /// that has surely changed since the last copy, where checking the old record would be wasted.
    /// </summary>
    public object Walk()
    {
        originals.Clear();
        entries.Clear();
        redirected.Clear();
        targets.Clear();
        multicastParts.Clear();
        indexOf.Clear();
        pending.Clear();
        copies = new object?[Math.Max(copies.Length, 64)];
        recorded = false;
        foreach (var original in shared)
        {
            if (original is not null)
            {
                Add(original, new Entry(EntryKind.Kept), original);
            }
        }

        foreach (var original in dropped)
        {
            if (original is not null)
            {
                Add(original, new Entry(EntryKind.Dropped), null);
            }
        }

        rootIndex = IndexOf(root);
        while (pending.TryPop(out var index))
        {
            redirected.Add(index);
            entries[index].Plan!.Redirect!(copies[index]!, this);
        }

        indexOf.Clear();
        recorded = true;
        return copies[rootIndex]!;
    }

    // Called from the generated redirections for each reference of a copied object; returns what it points at in the
    // copy.
    internal static object? NextOf(object? original, ObjectGraphCopies graph) => graph.Next(original);

    private object? Next(object? original)
    {
        if (replaying)
        {
            var target = targets[nextTarget++];
            if (target == Null ? original is not null : !ReferenceEquals(originals[target], original))
            {
                changed = true;
                return null;
            }

            return target == Null ? null : copies[target];
        }

        if (original is null)
        {
            targets.Add(Null);
            return null;
        }

        var index = IndexOf(original);
        targets.Add(index);
        return copies[index];
    }

    // A copy from the record: first every object's fields as they are now, then the delegates bound to those copies,
    // then every reference pointed by the record, each checked against the original's.
    private bool Replay()
    {
        for (var index = 0; index < entries.Count; index++)
        {
            var entry = entries[index];
            copies[index] = entry.Kind switch
            {
                EntryKind.Copied => ShallowCopy(originals[index]),
                EntryKind.Kept => originals[index],
                _ => null,
            };
        }

        // Parts are recorded after the multicast delegate made of them, so from the end every part is ready first.
        for (var index = entries.Count - 1; index >= 0; index--)
        {
            var entry = entries[index];
            if (entry.Kind == EntryKind.Delegate)
            {
                copies[index] = Rebound((Delegate)originals[index], copies[entry.Target]!);
            }
            else if (entry.Kind == EntryKind.Multicast)
            {
                copies[index] = Combined(multicastParts[entry.Target]);
            }
        }

        replaying = true;
        nextTarget = 0;
        changed = false;
        try
        {
            foreach (var index in redirected)
            {
                entries[index].Plan!.Redirect!(copies[index]!, this);
                if (changed)
                {
                    return false;
                }
            }
        }
        finally
        {
            replaying = false;
        }

        return true;
    }

    private int IndexOf(object original)
    {
        if (indexOf.TryGetValue(original, out var known))
        {
            return known;
        }

        var plan = CopyPlan.Of(original.GetType());
        switch (plan.Kind)
        {
            case CopyKind.Shared:
                return Add(original, new Entry(EntryKind.Kept), original);
            case CopyKind.Refused:
                throw new NotSupportedException("An object of type " + original.GetType() + " cannot be copied: " + plan.Reason);
            case CopyKind.Delegate:
                return AddDelegate((Delegate)original);
            default:
                var index = Add(original, new Entry(EntryKind.Copied, plan), ShallowCopy(original));
                if (plan.Redirect is not null)
                {
                    pending.Push(index);
                }

                return index;
        }
    }

    // A delegate is bound again to the copy of its target; one whose target is shared or static stays as it is.
    private int AddDelegate(Delegate original)
    {
        if (original.Target is not { } target || CopyPlan.Of(target.GetType()).Kind == CopyKind.Shared)
        {
            return Add(original, new Entry(EntryKind.Kept), original);
        }

        if (!original.HasSingleTarget)
        {
            var index = Add(original, new Entry(EntryKind.Multicast, Target: multicastParts.Count), null);
            var parts = original.GetInvocationList();
            var partIndexes = new int[parts.Length];
            multicastParts.Add(partIndexes);
            for (var part = 0; part < parts.Length; part++)
            {
                partIndexes[part] = IndexOf(parts[part]);
            }

            copies[index] = Combined(partIndexes);
            return index;
        }

        var self = Add(original, new Entry(EntryKind.Delegate), null);
        var targetIndex = IndexOf(target);
        entries[self] = new Entry(EntryKind.Delegate, Target: targetIndex);
        copies[self] = Rebound(original, copies[targetIndex]!);
        return self;
    }

    private int Add(object original, Entry entry, object? copy)
    {
        var index = originals.Count;
        originals.Add(original);
        entries.Add(entry);
        indexOf.Add(original, index);
        if (index == copies.Length)
        {
            Array.Resize(ref copies, copies.Length * 2);
        }

        copies[index] = copy;
        return index;
    }

    private static Delegate Rebound(Delegate original, object target)
    {
        var copy = (Delegate)ShallowCopy(original);
        Rebind(copy, target);
        return copy;
    }

    private Delegate Combined(int[] parts)
    {
        var delegates = new Delegate?[parts.Length];
        for (var part = 0; part < parts.Length; part++)
        {
            delegates[part] = (Delegate?)copies[parts[part]];
        }

        return Delegate.Combine(delegates)!;
    }

    private static Action<Delegate, object> RebindThroughTargetField()
    {
        var field = typeof(Delegate).GetField("_target", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new NotSupportedException("This runtime keeps a delegate's target elsewhere.");
        var method = new DynamicMethod("Rebind", returnType: null, [typeof(Delegate), typeof(object)], typeof(ObjectGraphCopies).Module,
            skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Delegate, object>>();
    }

    // How one recorded object is copied; Target is a delegate's target or a multicast delegate's parts.
    private readonly record struct Entry(EntryKind Kind, CopyPlan? Plan = null, int Target = 0);
}
