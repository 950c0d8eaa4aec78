using System.Collections.Concurrent;
using System.Reflection;

namespace Pralinor.Core;

/// <summary>
/// Finds the reader for a declared type. Readers of classes and enumerations are built once per type and
/// shared, so loading a level reflects over nothing after the first load.
/// </summary>
internal static class ValueReaders
{
    private static readonly ConcurrentDictionary<Type, ValueReader> Shared = new();

    /// <summary>The reader for a declared type; <paramref name="nullability"/> says which entries may be null.</summary>
    public static ValueReader For(Type type, NullabilityInfo? nullability)
    {
        if (type == typeof(int))
        {
            return ScalarReaders.Int;
        }

        if (type == typeof(float))
        {
            return ScalarReaders.Float;
        }

        if (type == typeof(bool))
        {
            return ScalarReaders.Bool;
        }

        if (type == typeof(string))
        {
            return ScalarReaders.String;
        }

        if (type.IsEnum)
        {
            return Shared.GetOrAdd(type, static enumType => new EnumReader(enumType));
        }

        if (type.IsArray && type.GetArrayRank() == 1)
        {
            return Collection(typeof(ArrayReader<>), type.GetElementType()!, nullability?.ElementType);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return Collection(typeof(ListReader<>), type.GetGenericArguments()[0], nullability?.GenericTypeArguments[0]);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return Dictionary(type.GetGenericArguments(), nullability?.GenericTypeArguments[1]);
        }

        var storedClass = StoredClassRegistry.Find(type)
            ?? throw new ReadProblem(type.FullName + " is not a type that stored data may hold");
        return ForStoredClass(storedClass);
    }

    public static StoredClassReader ForStoredClass(StoredClass storedClass) =>
        (StoredClassReader)Shared.GetOrAdd(storedClass.Type, static (_, entry) => new StoredClassReader(entry), storedClass);

    /// <summary>Whether a field may hold null: only reference types declared nullable (or without annotations).</summary>
    public static bool MayBeNull(NullabilityInfo info) =>
        !info.Type.IsValueType && info.WriteState != NullabilityState.NotNull;

    // Where the declaration says nothing (the top of a read), reference-typed entries may be null, as lists in
    // stored data may hold null entries.
    private static bool EntriesMayBeNull(Type entryType, NullabilityInfo? entryInfo) =>
        !entryType.IsValueType && (entryInfo is null || entryInfo.WriteState != NullabilityState.NotNull);

    private static ValueReader Collection(Type readerDefinition, Type entryType, NullabilityInfo? entryInfo)
    {
        var entryReader = For(entryType, entryInfo);
        var readerType = readerDefinition.MakeGenericType(entryType);
        return (ValueReader)Activator.CreateInstance(readerType, entryReader, EntriesMayBeNull(entryType, entryInfo))!;
    }

    private static ValueReader Dictionary(Type[] keyAndValue, NullabilityInfo? valueInfo)
    {
        var keyReader = DictionaryKeyReader.For(keyAndValue[0], For(keyAndValue[0], null));
        var valueReader = For(keyAndValue[1], valueInfo);
        var readerType = typeof(DictionaryReader<,>).MakeGenericType(keyAndValue);
        var valuesMayBeNull = EntriesMayBeNull(keyAndValue[1], valueInfo);
        return (ValueReader)Activator.CreateInstance(readerType, keyReader, valueReader, valuesMayBeNull)!;
    }
}
