using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.InteropServices;

namespace Pralinor.Game.Common;

/// <summary>
/// A deep copy of a live object graph, made in one pass over it: every object reachable from the root is copied once,
/// references between objects point at their copies, and what nothing can change (strings, types, stateless objects,
/// the runtime's execution context and task scheduler) is shared. A suspended async flow is an object graph like any
/// other (its state machine, its awaiter and the scheduler's wait on it), so it is copied with the rest and the copy
/// resumes where the original would. Objects whose meaning lies outside the graph (operating-system handles, streams,
/// weak references) are refused, and so are hashed collections keyed by identity, whose stored hash codes would not
/// fit the copied keys: both throw <see cref="NotSupportedException"/> rather than make a copy that is not exact.
/// </summary>
public sealed class ObjectGraphCopy
{
    private static readonly ConcurrentDictionary<Type, Plan> Plans = new();

    private static readonly Func<object, object> ShallowCopy = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>),
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!);

    // A delegate's target is set on a fresh shallow copy of the delegate: binding one anew through reflection costs
    // microseconds and takes the runtime's locks, and a board holds hundreds of delegates.
    private static readonly Action<Delegate, object> Rebind = RebindThroughTargetField();

    private static readonly MethodInfo CopyOfMethod =
        typeof(ObjectGraphCopy).GetMethod(nameof(CopyOfReference), BindingFlags.Static | BindingFlags.NonPublic)!;

    // Each thread keeps its tables between copies (a bot makes thousands, one after another).
    [ThreadStatic]
    private static ObjectGraphCopy? reused;

    private readonly Dictionary<object, object?> copies = new(ReferenceEqualityComparer.Instance);

    // Objects copied shallowly whose references still point into the original graph.
    private readonly Stack<(object Copy, Action<object, ObjectGraphCopy> Redirect)> pending = new();

    private ObjectGraphCopy()
    {
    }

    private enum PlanKind
    {
        Shared,
        Copied,
        Delegate,
        Refused,
    }

    /// <summary>
    /// The copy of everything reachable from <paramref name="root"/>. The objects in <paramref name="shared"/> are
    /// kept as they are (the copy points at the originals), the ones in <paramref name="dropped"/> become null in the
    /// copy. Throws <see cref="NotSupportedException"/> naming the first object that cannot be copied exactly.
    /// </summary>
    public static T Of<T>(T root, ReadOnlySpan<object?> shared = default, ReadOnlySpan<object?> dropped = default)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(root);
        var graph = reused ?? new ObjectGraphCopy();
        reused = null;
        try
        {
            return graph.Copy(root, shared, dropped);
        }
        finally
        {
            // Clearing keeps the tables' room: grown afresh for every copy, they would land on the large-object heap
            // and bring on a full collection every few copies.
            graph.copies.Clear();
            graph.pending.Clear();
            reused = graph;
        }
    }

    private T Copy<T>(T root, ReadOnlySpan<object?> shared, ReadOnlySpan<object?> dropped)
        where T : class
    {
        foreach (var original in shared)
        {
            if (original is not null)
            {
                copies[original] = original;
            }
        }

        foreach (var original in dropped)
        {
            if (original is not null)
            {
                copies[original] = null;
            }
        }

        var copy = (T)CopyOf(root)!;
        while (pending.TryPop(out var next))
        {
            next.Redirect(next.Copy, this);
        }

        return copy;
    }

    // Called from the generated redirections.
    private static object? CopyOfReference(object? original, ObjectGraphCopy graph) => graph.CopyOf(original);

    private object? CopyOf(object? original)
    {
        if (original is null)
        {
            return null;
        }

        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, original, out var known);
        if (known)
        {
            return copy;
        }

        var plan = PlanOf(original.GetType());
        switch (plan.Kind)
        {
            case PlanKind.Shared:
                copy = original;
                return original;
            case PlanKind.Delegate:
                // The slot may move while the target is copied.
                var copiedDelegate = CopyOf((Delegate)original);
                copies[original] = copiedDelegate;
                return copiedDelegate;
            case PlanKind.Refused:
                throw new NotSupportedException("An object of type " + original.GetType() + " cannot be copied: " + plan.Reason);
            default:
                copy = ShallowCopy(original);
                if (plan.Redirect is { } redirect)
                {
                    pending.Push((copy, redirect));
                }

                return copy;
        }
    }

    // A delegate is bound again to the copy of its target; one whose target is shared or static stays as it is.
    private Delegate CopyOf(Delegate original)
    {
        if (original.Target is not { } target || PlanOf(target.GetType()).Kind == PlanKind.Shared)
        {
            return original;
        }

        if (!original.HasSingleTarget)
        {
            var parts = original.GetInvocationList();
            for (var index = 0; index < parts.Length; index++)
            {
                parts[index] = CopyOf(parts[index]);
            }

            return Delegate.Combine(parts)!;
        }

        var copy = (Delegate)ShallowCopy(original);
        Rebind(copy, CopyOf(target)!);
        return copy;
    }

    private static Action<Delegate, object> RebindThroughTargetField()
    {
        var field = typeof(Delegate).GetField("_target", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new NotSupportedException("This runtime keeps a delegate's target elsewhere.");
        var method = new DynamicMethod("Rebind", returnType: null, [typeof(Delegate), typeof(object)], typeof(ObjectGraphCopy).Module,
            skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Delegate, object>>();
    }

    private static Plan PlanOf(Type type) => Plans.GetOrAdd(type, static type => Plan.For(type));

    private sealed class Plan
    {
        private Plan(PlanKind kind, Action<object, ObjectGraphCopy>? redirect = null, string? reason = null)
        {
            Kind = kind;
            Redirect = redirect;
            Reason = reason;
        }

        public PlanKind Kind { get; }

        /// <summary>Points the references of a shallow copy at their copies; null when it holds none.</summary>
        public Action<object, ObjectGraphCopy>? Redirect { get; }

        public string? Reason { get; }

        public static Plan For(Type type)
        {
            if (IsShared(type))
            {
                return new Plan(PlanKind.Shared);
            }

            if (typeof(Delegate).IsAssignableFrom(type))
            {
                return new Plan(PlanKind.Delegate);
            }

            if (RefusalOf(type) is { } reason)
            {
                return new Plan(PlanKind.Refused, reason: reason);
            }

            if (type.IsArray)
            {
                return new Plan(PlanKind.Copied, ArrayRedirect(type));
            }

            var paths = ReferencePaths(type);
            return new Plan(PlanKind.Copied, paths.Count == 0 ? null : ObjectRedirect(type, paths));
        }

        // Immutable or stateless: the copy may point at the same object.
        private static bool IsShared(Type type) =>
            type == typeof(string) || type == typeof(object) || type.IsPrimitive || type.IsEnum
            || typeof(MemberInfo).IsAssignableFrom(type) || typeof(Assembly).IsAssignableFrom(type)
            || typeof(Module).IsAssignableFrom(type) || type == typeof(ExecutionContext)
            || typeof(TaskScheduler).IsAssignableFrom(type)
            || (!type.IsArray && !type.IsValueType && !typeof(Delegate).IsAssignableFrom(type) && !HasInstanceFields(type));

        private static string? RefusalOf(Type type)
        {
            if (typeof(SafeHandle).IsAssignableFrom(type) || typeof(WaitHandle).IsAssignableFrom(type)
                || typeof(Stream).IsAssignableFrom(type))
            {
                return "it stands for something outside the program.";
            }

            if (typeof(WeakReference).IsAssignableFrom(type)
                || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(WeakReference<>)))
            {
                return "a weak reference cannot be copied.";
            }

            if (type.IsArray && type.GetArrayRank() > 1)
            {
                return "only one-dimensional arrays are copied.";
            }

            if (type.IsGenericType && IsHashedByIdentity(type))
            {
                return "its keys are hashed by identity, and their copies have other hash codes.";
            }

            return null;
        }

        private static bool IsHashedByIdentity(Type type)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition != typeof(Dictionary<,>) && definition != typeof(HashSet<>)
                && definition != typeof(ConcurrentDictionary<,>))
            {
                return false;
            }

            // Value types, strings and the shared reflection objects keep their hash codes in the copy.
            var key = type.GetGenericArguments()[0];
            if (key.IsValueType || key == typeof(string) || typeof(MemberInfo).IsAssignableFrom(key))
            {
                return false;
            }

            var hash = key.IsInterface ? null : key.GetMethod(nameof(GetHashCode), BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            return hash is null || hash.DeclaringType == typeof(object);
        }

        private static bool HasInstanceFields(Type type)
        {
            for (var level = type; level is not null; level = level.BaseType)
            {
                if (level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Length > 0)
                {
                    return true;
                }
            }

            return false;
        }

        // Every reference held by a value of the type, as the chain of fields that reaches it: a reference field is a
        // chain of one, a reference inside a struct field a longer one.
        private static List<FieldInfo[]> ReferencePaths(Type type)
        {
            var paths = new List<FieldInfo[]>();
            for (var level = type; level is not null; level = level.BaseType)
            {
                foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var fieldType = field.FieldType;
                    if (fieldType.IsPointer || fieldType.IsFunctionPointer || fieldType.IsPrimitive || fieldType.IsEnum)
                    {
                        continue;
                    }

                    if (!fieldType.IsValueType)
                    {
                        // A string or a type field points at the same object in the copy.
                        if (!(fieldType.IsSealed && IsShared(fieldType)))
                        {
                            paths.Add([field]);
                        }

                        continue;
                    }

                    foreach (var inner in ReferencePaths(fieldType))
                    {
                        paths.Add([field, .. inner]);
                    }
                }
            }

            return paths;
        }

        private static Action<object, ObjectGraphCopy>? ArrayRedirect(Type type)
        {
            var element = type.GetElementType()!;
            if (!element.IsValueType)
            {
                return IsShared(element) && element.IsSealed ? null : RedirectElements;
            }

            var paths = ReferencePaths(element);
            return paths.Count == 0 ? null : StructArrayRedirect(type, element, paths);
        }

        private static void RedirectElements(object copy, ObjectGraphCopy graph)
        {
            var elements = (object?[])copy;
            for (var index = 0; index < elements.Length; index++)
            {
                elements[index] = graph.CopyOf(elements[index]);
            }
        }

        private static Action<object, ObjectGraphCopy> ObjectRedirect(Type type, List<FieldInfo[]> paths)
        {
            var method = NewRedirect(type);
            var il = method.GetILGenerator();
            foreach (var path in paths)
            {
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
                EmitRedirect(il, path);
            }

            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object, ObjectGraphCopy>>();
        }

        private static Action<object, ObjectGraphCopy> StructArrayRedirect(Type type, Type element, List<FieldInfo[]> paths)
        {
            var method = NewRedirect(type);
            var il = method.GetILGenerator();
            var array = il.DeclareLocal(type);
            var index = il.DeclareLocal(typeof(int));
            var loop = il.DefineLabel();
            var check = il.DefineLabel();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Stloc, array);
            il.Emit(OpCodes.Ldc_I4_0);
            il.Emit(OpCodes.Stloc, index);
            il.Emit(OpCodes.Br, check);
            il.MarkLabel(loop);
            foreach (var path in paths)
            {
                il.Emit(OpCodes.Ldloc, array);
                il.Emit(OpCodes.Ldloc, index);
                il.Emit(OpCodes.Ldelema, element);
                EmitRedirect(il, path);
            }

            il.Emit(OpCodes.Ldloc, index);
            il.Emit(OpCodes.Ldc_I4_1);
            il.Emit(OpCodes.Add);
            il.Emit(OpCodes.Stloc, index);
            il.MarkLabel(check);
            il.Emit(OpCodes.Ldloc, index);
            il.Emit(OpCodes.Ldloc, array);
            il.Emit(OpCodes.Ldlen);
            il.Emit(OpCodes.Conv_I4);
            il.Emit(OpCodes.Blt, loop);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object, ObjectGraphCopy>>();
        }

        // With the address of the value holding the path's first field on the stack:
        // if (path.last is not null) path.last = copy of path.last.
        private static void EmitRedirect(ILGenerator il, FieldInfo[] path)
        {
            for (var step = 0; step < path.Length - 1; step++)
            {
                il.Emit(OpCodes.Ldflda, path[step]);
            }

            var last = path[^1];
            var isNull = il.DefineLabel();
            var done = il.DefineLabel();
            il.Emit(OpCodes.Dup);
            il.Emit(OpCodes.Ldfld, last);
            il.Emit(OpCodes.Dup);
            il.Emit(OpCodes.Brfalse, isNull);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, CopyOfMethod);
            il.Emit(OpCodes.Castclass, last.FieldType);
            il.Emit(OpCodes.Stfld, last);
            il.Emit(OpCodes.Br, done);
            il.MarkLabel(isNull);
            il.Emit(OpCodes.Pop);
            il.Emit(OpCodes.Pop);
            il.MarkLabel(done);
        }

        private static DynamicMethod NewRedirect(Type type) => new(
            "Redirect " + type.Name, returnType: null, [typeof(object), typeof(ObjectGraphCopy)], typeof(ObjectGraphCopy).Module,
            skipVisibility: true);
    }
}
