namespace Pralinor.Core.Platform;

/// <summary>
/// Marks a wait or tween as background activity (such as the board's hint timer): it still runs on the
/// clock, but <see cref="GameScheduler.HasPendingWork"/> does not count it, so a headless run can tell a
/// settled board from one that is still busy. Keep one static instance per activity.
/// </summary>
public sealed class WaitTag
{
    public WaitTag(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    public override string ToString() => Name;
}
