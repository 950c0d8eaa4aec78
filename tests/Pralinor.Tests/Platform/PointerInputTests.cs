/*
 * Feeds the pointer one held state per frame and reads back the presses and releases it derives,
 * then asks it which node of a view tree lies on top. Each Update call stands for one frame.
 */
using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform;

public sealed class PointerInputTests
{
    [Theory]
    // Held states of consecutive frames, and the presses (P) and releases (R) the game sees in each.
    [InlineData("0 1 1 0 0 1", "- P - R - P")]
    [InlineData("1 0 1", "P R P")]
    public void Presses_and_releases_are_changes_of_the_held_state_between_frames(string held, string expected)
    {
        var pointer = new PointerInput();
        var seen = new List<string>();
        foreach (var state in held.Split(' '))
        {
            // Only a change from the previous frame counts. A pointer held in its very first frame
            // is a press, so "1 0 1" gives P R P, while the second 1 of "0 1 1" gives neither.
            pointer.Update(state == "1", Vector2.Zero, Vector2.Zero);
            seen.Add(pointer.PressedThisFrame ? "P" : pointer.ReleasedThisFrame ? "R" : "-");
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_canvas_node_under_the_pointer_hides_the_board_under_it()
    {
        var tree = new ViewTree();
        var piece = new ViewNode("Candy") { Position = new(2, 3, 0) };
        var cover = new ViewNode(null, ViewSpace.Canvas) { Size = new(10, 10), Visible = false };
        tree.Add(piece);
        tree.Add(cover);
        var pointer = new PointerInput();
        pointer.Update(true, pressed: true, released: true, new(2.1f, 3.2f), new(1, 1));

        Assert.Same(piece, pointer.TopMost(tree));
        // No second Update is needed: TopMost looks at the tree as it is now, and the cover was
        // passed over before only because it was hidden.
        cover.Visible = true;
        Assert.Same(cover, pointer.TopMost(tree));
    }
}
