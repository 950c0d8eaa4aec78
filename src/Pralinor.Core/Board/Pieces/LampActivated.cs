using Pralinor.Core.Platform;

/// <summary>
/// The part of a lit piece (a charged lamp, bonus generator or rainbow tile generator) that switches its picture
/// between the empty and the filled state.
/// </summary>
public sealed class LampActivated
{
    private readonly ViewNode holder;

    public LampActivated(ViewNode holder, string defaultState, string filledState)
    {
        ArgumentNullException.ThrowIfNull(holder);
        this.holder = holder;
        DefaultState = defaultState;
        FilledState = filledState;
    }

    public string DefaultState { get; }

    public string FilledState { get; }

    /// <summary>True while the filled picture is shown.</summary>
    public bool IsFilled => holder.PictureName == FilledState;

    public void SetFilledState() => holder.PictureName = FilledState;

    public void SetDefaultState() => holder.PictureName = DefaultState;
}
