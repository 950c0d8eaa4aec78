namespace Pralinor.Core;

/// <summary>
/// A class that stored data may hold and a "$type" tag may name. <see cref="Create"/> is null for abstract
/// families, which can only be read through a tag naming one of their kinds.
/// </summary>
internal sealed class StoredClass
{
    private StoredClass(Type type, Func<object>? create, Func<object, string?>? check)
    {
        Type = type;
        Tag = type.FullName!;
        Create = create;
        Check = check;
    }

    public Type Type { get; }

    /// <summary>The full class name used as the "$type" tag.</summary>
    public string Tag { get; }

    public Func<object>? Create { get; }

    /// <summary>A rule the filled object must meet; returns the problem, or null when the object is sound.</summary>
    public Func<object, string?>? Check { get; }

    public static StoredClass Of<T>(Func<T> create, Func<T, string?>? check = null)
        where T : class =>
        new(typeof(T), create, check is null ? null : value => check((T)value));

    public static StoredClass Abstract<T>()
        where T : class =>
        new(typeof(T), null, null);
}
