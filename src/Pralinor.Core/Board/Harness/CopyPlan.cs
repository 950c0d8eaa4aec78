using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.InteropServices;

namespace Pralinor.Game.Common;

/// <summary>How <see cref="ObjectGraphCopies"/> copies an object of one type.</summary>
internal enum CopyKind
{
    /// <summary>Immutable or stateless: the copy points at the original.</summary>
    Shared,

    /// <summary>Copied field by field, its references then pointed at their copies.</summary>
    Copied,

    /// <summary>Bound again to the copy of its target.</summary>
    Delegate,

    /// <summary>Cannot be copied exactly.</summary>
    Refused,
}

/// <summary>
/// How objects of one type are copied, worked out once per type: whether they are shared, copied or refused, and for
/// a copied one the generated code that points each reference it holds (in its fields, in structs within them, in
/// its elements) at that reference's copy.
/// </summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    private static readonly MethodInfo NextMethod =
        typeof(ObjectGraphCopies).GetMethod(nameof(ObjectGraphCopies.NextOf), BindingFlags.Static | BindingFlags.NonPublic)!;

    private CopyPlan(CopyKind kind, Action<object, ObjectGraphCopies>? redirect = null, string? reason = null)
    {
        Kind = kind;
        Redirect = redirect;
        Reason = reason;
    }

    public CopyKind Kind { get; }

    /// <summary>Points the references of a shallow copy at their copies; null when it holds none.</summary>
    public Action<object, ObjectGraphCopies>? Redirect { get; }

    public string? Reason { get; }

    public static CopyPlan Of(Type type) => Plans.GetOrAdd(type, static type => For(type));

    private static CopyPlan For(Type type)
    {
        if (IsShared(type))
        {
            return new CopyPlan(CopyKind.Shared);
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return new CopyPlan(CopyKind.Delegate);
        }

        if (RefusalOf(type) is { } reason)
        {
            return new CopyPlan(CopyKind.Refused, reason: reason);
        }

        if (type.IsArray)
        {
            return new CopyPlan(CopyKind.Copied, ArrayRedirect(type));
        }

        var paths = ReferencePaths(type);
        return new CopyPlan(CopyKind.Copied, paths.Count == 0 ? null : ObjectRedirect(type, paths));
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

    private static Action<object, ObjectGraphCopies>? ArrayRedirect(Type type)
    {
        var element = type.GetElementType()!;
        if (!element.IsValueType)
        {
            return IsShared(element) && element.IsSealed ? null : RedirectElements;
        }

        var paths = ReferencePaths(element);
        return paths.Count == 0 ? null : StructArrayRedirect(type, element, paths);
    }

    private static void RedirectElements(object copy, ObjectGraphCopies graph)
    {
        var elements = (object?[])copy;
        for (var index = 0; index < elements.Length; index++)
        {
            elements[index] = ObjectGraphCopies.NextOf(elements[index], graph);
        }
    }

    private static Action<object, ObjectGraphCopies> ObjectRedirect(Type type, List<FieldInfo[]> paths)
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
        return method.CreateDelegate<Action<object, ObjectGraphCopies>>();
    }

    private static Action<object, ObjectGraphCopies> StructArrayRedirect(Type type, Type element, List<FieldInfo[]> paths)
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
        return method.CreateDelegate<Action<object, ObjectGraphCopies>>();
    }

    // With the address of the value holding the path's first field on the stack: path.last = next(path.last), where
    // next is the copy of the reference (null stays null). Every reference, null or not, is one step of the copy, so
    // a type's references are always visited in the same order and number.
    private static void EmitRedirect(ILGenerator il, FieldInfo[] path)
    {
        for (var step = 0; step < path.Length - 1; step++)
        {
            il.Emit(OpCodes.Ldflda, path[step]);
        }

        var last = path[^1];
        il.Emit(OpCodes.Dup);
        il.Emit(OpCodes.Ldfld, last);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Call, NextMethod);
        il.Emit(OpCodes.Castclass, last.FieldType);
        il.Emit(OpCodes.Stfld, last);
    }

    private static DynamicMethod NewRedirect(Type type) => new(
        "Redirect " + type.Name, returnType: null, [typeof(object), typeof(ObjectGraphCopies)], typeof(ObjectGraphCopies).Module,
        skipVisibility: true);
}
