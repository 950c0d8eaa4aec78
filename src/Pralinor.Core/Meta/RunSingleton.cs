namespace Pralinor.Core.Meta;

/// <summary>
/// The one copy of a manager that lives for the whole run. The game owns the slot; asking it again for the
/// manager hands back the first copy and never makes a second one, so a second copy can never run its
/// creation steps (no second first-start write, no second start of a service).
/// </summary>
public sealed class RunSingleton<T>
    where T : class
{
    public T? Instance { get; private set; }

    /// <summary>The kept copy, made by <paramref name="create"/> on the first call only.</summary>
    public T GetOrCreate(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        return Instance ??= create() ?? throw new InvalidOperationException($"Making the run's {typeof(T).Name} gave nothing.");
    }
}
