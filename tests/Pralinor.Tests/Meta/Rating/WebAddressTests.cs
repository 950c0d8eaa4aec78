/*
 * Checks which strings WebAddress.Check lets through and what SystemAddressOpener does with them.
 * Check answers null for an acceptable address and something else for a refused one, and the
 * opener must act in step with it: start the system program once, or start nothing and log one
 * line. RecordingStarter stands in for the real process start, so no browser opens and the tests
 * can inspect the start request.
 */
using System.ComponentModel;
using System.Diagnostics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Platform.Addresses;

namespace Pralinor.Tests.Meta.Rating;

public class WebAddressTests
{
    /// <summary>
    /// The scheme may be in any case, and a port, a query, a fragment and percent escapes are all
    /// accepted.
    /// </summary>
    public static TheoryData<string> Accepted => new()
    {
        "https://pralinor.example.org/store",
        "http://example.org",
        "HTTPS://Example.org/a?b=1&c=2#top",
        "https://example.org:8443/path%20with%20escapes",
        // Without a shell these are plain characters of a path and a query; they reach the opener untouched.
        "https://example.org/$(reboot);rm*&x='1'",
    };

    /// <summary>
    /// The entries cover other schemes, relative and host-less forms, a user part before the host,
    /// and characters such as blanks, quotes, backslashes and non-ASCII letters. The last one has
    /// only plain characters, 20 + 2048 = 2068 of them, so its length is what gets it refused.
    /// </summary>
    public static TheoryData<string?> Refused => new()
    {
        null,
        "",
        "file:///etc/passwd",
        "FILE://localhost/etc/passwd",
        "javascript:alert(1)",
        "data:text/html,<b>x</b>",
        "mailto:someone@example.org",
        "ftp://example.org/file",
        "/etc/passwd",
        "store/page",
        "//example.org/page",
        "https:example.org",
        "https://",
        "https:///path",
        "-https://example.org",
        "https://pralinor.example.org@evil.example/store",
        "https://example.org/`reboot`",
        "https://example.org/ --help",
        "https://example.org/\n--help",
        "https://example.org/\tx",
        "https://example.org/|sh",
        "https://example.org/\"; rm -rf ~",
        "https://example.org/<script>",
        "https://example.org\\..\\file",
        "https://exämple.org",
        "https://example.org/" + new string('a', 2048),
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void An_http_address_goes_to_the_opener_alone_as_its_one_argument_without_a_shell(string address)
    {
        var starter = new RecordingStarter();
        var log = new List<string>();
        var notices = new List<string>();

        Assert.Null(WebAddress.Check(address));
        new SystemAddressOpener(log.Add, starter, notices.Add).OpenAddress(address);

        var start = Assert.Single(starter.Started);
        Assert.Equal(SystemAddressOpener.OpenerProgram, start.FileName);
        Assert.False(start.UseShellExecute);
        // Each ArgumentList entry reaches the program as one argument, with no splitting at blanks
        // or quotes. Arguments must stay empty, since ProcessStartInfo does not allow both to be
        // used.
        Assert.Equal([address], start.ArgumentList);
        Assert.Empty(start.Arguments);
        Assert.Empty(log);
        Assert.Equal(["Opened in your browser: " + address], notices);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_a_plain_http_address_is_refused_logged_and_never_started(string? address)
    {
        var starter = new RecordingStarter();
        var log = new List<string>();

        Assert.NotNull(WebAddress.Check(address));
        new SystemAddressOpener(log.Add, starter).OpenAddress(address!);

        Assert.Empty(starter.Started);
        var line = Assert.Single(log);
        Assert.Contains("was not opened", line, StringComparison.Ordinal);
        // Some refused addresses contain a line feed; the log entry must still be a single line,
        // so it cannot carry the address raw.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_missing_system_opener_is_reported_not_thrown()
    {
        var log = new List<string>();

        // Process.Start throws Win32Exception when the program cannot be found, and the starter
        // imitates that here. The test passes only if OpenAddress catches it and logs its text.
        new SystemAddressOpener(log.Add, new RecordingStarter { Failure = new Win32Exception(2, "No such file or directory") })
            .OpenAddress("https://pralinor.example.org/help");

        Assert.Contains("No such file or directory", Assert.Single(log), StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps start requests in order instead of running them. With Failure set it throws before
    /// recording, so a failed start never shows up in Started.
    /// </summary>
    private sealed class RecordingStarter : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public Win32Exception? Failure { get; init; }

        public void Start(ProcessStartInfo start)
        {
            if (Failure is not null)
            {
                throw Failure;
            }

            Started.Add(start);
        }
    }
}
