/*
 * Checks how TriggerAnimations turns a node's triggers and visibility into a scale and glow over
 * time. Look does the noticing: it compares the node with what the previous look saw, reports a
 * newly fired trigger or kill once, and returns the current look. Advance only moves the time on.
 * The tests therefore look at a node before changing it, and look again after each change that has
 * to be noticed.
 */
using Pralinor.Core.Platform;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Rendering;

public class TriggerAnimationsTests
{
    /// <summary>
    /// Both SuggestedMatch cases expect the hint to be playing, even after 4.95 seconds, while
    /// Pressed and Kill are short. Reset and Falling are reported as fired but leave the look at
    /// rest.
    /// </summary>
    [Theory]
    [InlineData("Pressed", 0.2f, true, true)]
    [InlineData("Unpressed", 0.5f, false, false)]
    [InlineData("Kill", 0.1f, true, true)]
    [InlineData("Kill", 0.5f, false, false)]
    [InlineData("SuggestedMatch", 0.45f, true, true)]
    [InlineData("SuggestedMatch", 4.95f, true, true)]
    [InlineData("Reset", 0.1f, false, false)]
    [InlineData("Falling", 1f, false, false)]
    public void Triggers_change_the_look_while_they_play_and_rest_afterwards(string trigger, float after, bool grown, bool glowing)
    {
        var animations = new TriggerAnimations();
        var node = new ViewNode("candy_red");
        animations.Look(node, out _);

        node.SetTrigger(trigger);
        animations.Look(node, out var fired);
        animations.Advance(after);
        var look = animations.Look(node, out var firedAgain);

        Assert.Equal(trigger, fired);
        Assert.Null(firedAgain);
        Assert.Equal(grown, look.Scale.X > 1.02f);
        Assert.Equal(glowing, look.Glow > 0.05f);
        // The check above would also pass for a node that had shrunk, so a resting one must lie
        // close to 1 on both axes.
        if (!grown)
        {
            Assert.InRange(look.Scale.X, 0.98f, 1.02f);
            Assert.InRange(look.Scale.Y, 0.98f, 1.02f);
        }
    }

    [Fact]
    public void A_node_back_from_its_pool_drops_its_hint_and_a_piece_pops_in()
    {
        var animations = new TriggerAnimations();
        var candy = new Candy { color = CandyColor.Red };
        var node = candy.view;
        animations.Look(node, out _);
        node.SetTrigger("SuggestedMatch");
        animations.Look(node, out _);

        node.Visible = false;
        animations.Advance(1f);
        // This look while hidden is needed: if the node were hidden and shown again between two
        // looks, the change would go unseen.
        animations.Look(node, out _);
        node.Visible = true;
        var appearing = animations.Look(node, out var fired);
        animations.Advance(2f);
        var later = animations.Look(node, out _);

        Assert.Null(fired);
        Assert.True(appearing.Scale.X < 0.5f, $"scale {appearing.Scale.X} when the piece appears");
        // A hint still plays after 2 seconds, so a neutral look proves it was dropped and not just
        // that the pop-in had ended.
        Assert.Equal(NodeLook.Neutral, later);
    }

    [Fact]
    public void A_trigger_fired_while_the_node_is_hidden_is_not_played_when_it_shows()
    {
        var animations = new TriggerAnimations();
        var node = new ViewNode("candy_red") { Visible = false };
        animations.Look(node, out _);

        node.SetTrigger(FxPool.PlayTrigger);
        // Looking while the node is hidden uses the trigger up without reporting it, so nothing is
        // left to play once it shows.
        animations.Look(node, out var whileHidden);
        node.Visible = true;
        animations.Look(node, out var whenShown);

        Assert.Null(whileHidden);
        Assert.Null(whenShown);
    }

    [Fact]
    public void A_shown_piece_hidden_by_its_kill_is_reported_once_and_a_hidden_one_never()
    {
        var animations = new TriggerAnimations();
        var shown = new ViewNode("candy_red");
        var hidden = new ViewNode("candy_blue") { Visible = false };
        animations.Look(shown, out _);
        animations.Look(hidden, out _);

        shown.SetTrigger("Kill");
        // The kill and the hiding both fall between two looks. The piece still counts as killed
        // because the look before saw it shown, which was not so for the other node.
        shown.Visible = false;
        hidden.SetTrigger("Kill");
        animations.Look(shown, out _, out var killed);
        animations.Look(shown, out _, out var killedAgain);
        animations.Look(hidden, out _, out var hiddenKilled);

        Assert.True(killed);
        Assert.False(killedAgain);
        Assert.False(hiddenKilled);
    }
}
