namespace Pralinor.Desktop.Platform;

/// <summary>
/// A store file that could not be opened and was renamed so a fresh store could start; kept for the
/// window to tell the player and for anyone who wants to rescue the old progress by hand.
/// </summary>
/// <param name="BrokenPath">Where the unreadable file was.</param>
/// <param name="MovedTo">The name it is kept under now, bytes unchanged.</param>
/// <param name="Reason">What made it unreadable.</param>
public sealed record BrokenStoreSetAside(string BrokenPath, string MovedTo, string Reason)
{
    public string Message => $"The saved progress in {BrokenPath} could not be read ({Reason}). It is kept as {MovedTo}, and a fresh store was started.";
}
