/*
 * Drives WindowNotices by hand with Advance, so no real time passes, and checks how brief and
 * lasting notices share the list.
 */
using Pralinor.Desktop.Screens;

namespace Pralinor.Tests.Desktop.Screens;

public class WindowNoticesTests
{
    [Fact]
    public void A_brief_notice_replaces_the_last_brief_one_and_leaves_before_the_messages_to_read()
    {
        var notices = new WindowNotices();
        notices.Show("store set aside");
        notices.ShowBrief("Music off");
        notices.Advance(1f);
        notices.ShowBrief("Music on");

        Assert.Equal(["store set aside", "Music on"], notices.Texts);

        // The second brief notice has its own full time, not what was left of the first.
        notices.Advance(WindowNotices.BriefSeconds - 0.1f);
        Assert.Equal(["store set aside", "Music on"], notices.Texts);

        notices.Advance(0.2f);
        Assert.Equal(["store set aside"], notices.Texts);

        notices.Advance(WindowNotices.LongSeconds);
        Assert.Empty(notices.Texts);
    }
}
