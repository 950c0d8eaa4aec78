/*
 * Checks FlowScript.Parse from both sides: the first theory joins the Text of the parsed steps
 * with bars and compares it with the expected list, the second expects a FormatException that
 * quotes the bad step.
 */
using Pralinor.Core.Scripts;

namespace Pralinor.Tests.Flow.Scripts;

public class FlowScriptTests
{
    /// <summary>
    /// The cases pin what is normalised: a blank after a semicolon is trimmed, an empty step is
    /// dropped, and "#1" is left out while "#2" is kept.
    /// </summary>
    [Theory]
    [InlineData("tap:Popup/ButtonGreen; see:Popup/ButtonRed;swap:5,4,5,3;wait:1.5", "tap:Popup/ButtonGreen|see:Popup/ButtonRed|swap:5,4,5,3|wait:1.5")]
    [InlineData("wait:0;;wait:2", "wait:0|wait:2")]
    [InlineData("tap:Game/BoosterButton#2;cell:1,3;tap:Game/BoosterButton#1", "tap:Game/BoosterButton#2|cell:1,3|tap:Game/BoosterButton")]
    public void Steps_read_back_as_they_were_written(string script, string steps) =>
        Assert.Equal(steps, string.Join('|', FlowScript.Parse(script).Select(step => step.Text)));

    [Theory]
    [InlineData("tap:")]
    [InlineData("see")]
    [InlineData("swap:1,2,3")]
    [InlineData("swap:-1,0,0,0")]
    [InlineData("wait:-1")]
    [InlineData("click:Popup/ButtonGreen")]
    [InlineData("wait:1e308")]
    [InlineData("tap:Game/BoosterButton#0")]
    [InlineData("tap:#2")]
    [InlineData("cell:1")]
    [InlineData("cell:-1,2")]
    [InlineData("wait:Infinity")]
    [InlineData("wheel:NaN")]
    public void A_malformed_step_is_named_in_the_error(string step)
    {
        // A valid step goes first, so quoting the whole script would not pass for naming the bad
        // step.
        var error = Assert.Throws<FormatException>(() => FlowScript.Parse("wait:1;" + step));

        Assert.Contains($"\"{step}\"", error.Message, StringComparison.Ordinal);
    }
}
