using Pralinor.Desktop.Input;

namespace Pralinor.Tests.Desktop.Input;

public sealed class ButtonEventsTests
{
    // Each frame's events ("v" down, "^" up, "|" ends a frame) and what each frame shows: D held, P pressed, R released.
    [Theory]
    [InlineData("v^|", "PR")]
    [InlineData("v|^|", "DP R")]
    [InlineData("v^v^|", "PR PR")]
    [InlineData("v|^v|", "DP R DP")]
    [InlineData("vv|^^|", "DP R")]
    [InlineData("|v^|", "- PR")]
    [InlineData("^|", "-")]
    public void Every_press_and_release_reaches_a_frame_in_order_and_none_is_merged_away(string events, string expected)
    {
        var queue = new ButtonEvents();
        var frames = new List<string>();
        foreach (var frame in events.Split('|')[..^1])
        {
            foreach (var change in frame)
            {
                queue.Add(change == 'v');
            }

            frames.Add(Describe(queue.TakeFrame()));
        }

        // Events left over play out in the frames after, with nothing new reported.
        for (var state = queue.TakeFrame(); state.Pressed || state.Released; state = queue.TakeFrame())
        {
            frames.Add(Describe(state));
        }

        Assert.Equal(expected, string.Join(' ', frames));
    }

    private static string Describe(ButtonFrame frame)
    {
        var text = (frame.Down ? "D" : "") + (frame.Pressed ? "P" : "") + (frame.Released ? "R" : "");
        return text.Length == 0 ? "-" : text;
    }
}
