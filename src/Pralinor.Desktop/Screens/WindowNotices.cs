namespace Pralinor.Desktop.Screens;

/// <summary>
/// Short messages over whatever the window shows, each for a while: what the player must be told at start (a
/// store set aside, reminders, a replay's verdict) and the brief confirmation of a key (music or sound switched).
/// A new brief notice replaces the one before, so pressing a key twice shows only the state it ended in.
/// </summary>
internal sealed class WindowNotices
{
    public const float BriefSeconds = 1.5f;
    public const float LongSeconds = 10f;

    private readonly List<(string Text, float Left, bool Brief)> shown = [];

    /// <summary>How many notices are on screen now.</summary>
    public int Count => shown.Count;

    /// <summary>The notices on screen now, oldest first.</summary>
    public IEnumerable<string> Texts => shown.Select(notice => notice.Text);

    /// <summary>Shows a message the player should have time to read.</summary>
    public void Show(string text) => shown.Add((text, LongSeconds, false));

    /// <summary>Shows a confirmation for <see cref="BriefSeconds"/>, in place of the previous one.</summary>
    public void ShowBrief(string text)
    {
        shown.RemoveAll(notice => notice.Brief);
        shown.Add((text, BriefSeconds, true));
    }

    /// <summary>Ages every notice by the frame's time and drops those whose time is up.</summary>
    public void Advance(float seconds)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var notice = shown[i];
            if (notice.Left <= seconds)
            {
                shown.RemoveAt(i);
            }
            else
            {
                shown[i] = notice with { Left = notice.Left - seconds };
            }
        }
    }
}
