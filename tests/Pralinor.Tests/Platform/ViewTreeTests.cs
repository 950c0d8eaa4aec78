/*
 * Checks the order in which a ViewTree draws its nodes and which node it reports under a point.
 * Tests build nodes through Add, change their properties directly, and then read the tree again,
 * so an answer kept from before a change would show up as a failure. The larger tests compare the
 * tree with a plain recomputation: Expected sorts the nodes from scratch, and
 * TopMostByDrawingOrder scans the drawing order. xUnit creates a new instance for each test row,
 * so the tree and the registration list start empty.
 */
using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform;

public sealed class ViewTreeTests
{
    private readonly ViewTree tree = new();
    /// <summary>
    /// Nodes in the order Add registered them, which breaks ties in Expected. Removed nodes stay
    /// listed, which does no harm because only relative positions count. A node that bypasses Add
    /// has index -1 and would sort ahead of its equals.
    /// </summary>
    private readonly List<ViewNode> registered = [];

    private ViewNode Add(string name, int order, ViewSpace space = ViewSpace.Board, Vector3 position = default, Vector2? size = null)
    {
        var node = new ViewNode(name, space) { SortingOrder = order, Position = position, Size = size ?? Vector2.One };
        tree.Add(node);
        registered.Add(node);
        return node;
    }

    [Fact]
    public void Hit_test_takes_the_top_most_shown_hit_testable_node_of_the_space()
    {
        Add("low", 0);
        var top = Add("top", 5);
        Add("middle", 3);
        Add("hidden", 10).Visible = false;
        Add("effect", 20).HitTestable = false;
        // The child's offset of -10 cancels the parent's 10, so it lies at the origin under the
        // tested point. With order 30 it would win there, and only the hidden parent keeps it out.
        var hiddenParent = Add("hidden parent", -1, position: new(10, 10, 0));
        hiddenParent.Visible = false;
        var child = Add("child of hidden", 30, position: new(-10, -10, 0));
        child.Parent = hiddenParent;
        var cover = Add("dimming cover", 0, ViewSpace.Canvas, size: new(100, 100));
        // A node without a picture must still take hits.
        cover.PictureName = null;

        Assert.Same(top, tree.HitTest(new(0.2f, -0.2f), ViewSpace.Board));
        Assert.Same(cover, tree.HitTest(new(0.2f, -0.2f), ViewSpace.Canvas));

        hiddenParent.Visible = true;
        Assert.Same(child, tree.HitTest(Vector2.Zero, ViewSpace.Board));

        // With top lowered to 1 and the child hidden, middle at order 3 is the highest node left
        // that can be hit.
        top.SortingOrder = 1;
        child.Visible = false;
        Assert.Equal("middle", tree.HitTest(Vector2.Zero, ViewSpace.Board)!.PictureName);
    }

    [Theory]
    [InlineData(0.49f, 0.0f, true)]
    [InlineData(-0.5f, -0.5f, true)]
    [InlineData(0.5f, 0.0f, false)]
    [InlineData(0.0f, 0.5f, false)]
    [InlineData(1.0f, -0.25f, true)]
    [InlineData(1.9f, 0.2f, true)]
    [InlineData(2.0f, 0.0f, false)]
    [InlineData(1.4f, 0.3f, false)]
    public void Bounds_are_centred_scaled_and_include_only_the_lower_edges(float x, float y, bool hit)
    {
        Add("cell", 0);
        // Size 0.5 by 1 scaled by 2 and 0.5 gives 1 by 0.5 around (1.5, 0): x from 1 up to but not
        // including 2, y from -0.25 up to 0.25. So (1.0, -0.25) hits, while (2.0, 0) and (1.4,
        // 0.3) miss.
        Add("wide", 0, position: new(1.5f, 0, 0), size: new(0.5f, 1)).Scale = new(2, 0.5f);

        Assert.Equal(hit, tree.HitTest(new(x, y), ViewSpace.Board) is not null);
    }

    [Fact]
    public void Drawing_order_is_board_then_canvas_then_sorting_order_then_registration()
    {
        var popup = Add("popup", -5, ViewSpace.Canvas);
        var first = Add("first", 2);
        var second = Add("second", 2);
        var background = Add("background", -1);

        // popup comes last despite its order of -5, because space is compared before sorting
        // order. Once it moves to the board below, the same -5 puts it first.
        Assert.Equal([background, first, second, popup], Drawn());

        background.SortingOrder = 3;
        popup.Space = ViewSpace.Board;
        Assert.Equal([popup, first, second, background], Drawn());

        Assert.True(tree.Remove(first));
        Assert.False(tree.Remove(first));
        Assert.Equal([popup, second, background], Drawn());
    }

    [Theory]
    // How many nodes change order between two reads: a few are found and put back one by one, more are taken out
    // in one pass, many make one full sort.
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(20)]
    [InlineData(60)]
    public void Nodes_given_a_new_order_between_reads_end_up_where_a_full_sort_puts_them(int changedPerRound)
    {
        var all = new List<ViewNode>();
        for (var i = 0; i < 80; i++)
        {
            all.Add(Add("n" + i, i % 7 - 3, i % 11 == 0 ? ViewSpace.Canvas : ViewSpace.Board));
        }

        Assert.Equal(Expected(all), Drawn());
        // The fixed seed repeats the same changes on each run, so a failing round can be
        // reproduced.
        var draw = new Random(5);
        for (var round = 0; round < 20; round++)
        {
            for (var change = 0; change < changedPerRound; change++)
            {
                var node = all[draw.Next(all.Count)];
                node.SortingOrder = draw.Next(-4, 5);
                // A swapped piece goes up and comes back down before the next read.
                node.SortingOrder = draw.Next(2) == 0 ? node.SortingOrder : 10;
            }

            if (round % 5 == 4)
            {
                var removed = all[draw.Next(all.Count)];
                // Changes the order just before removal, so the node leaves the tree with a change
                // that no read has yet seen. The next read must neither bring it back nor misplace
                // the others.
                removed.SortingOrder += 1;
                tree.Remove(removed);
                all.Remove(removed);
                all.Add(Add("late" + round, draw.Next(-4, 5)));
            }

            Assert.Equal(Expected(all), Drawn());
        }
    }

    [Fact]
    public void A_hit_test_from_a_candidate_gives_the_answer_of_the_full_hit_test()
    {
        var piece = Add("piece", 0);
        var later = Add("later piece", 0, position: new(0.8f, 0, 0));
        var flight = Add("flight", 100, position: new(5, 5, 0));
        var under = Add("background", -1, size: new(3, 3));
        var points = new Vector2[] { new(0, 0), new(0.4f, 0), new(0.45f, 0.2f), new(1.4f, 0), new(5, 5) };
        // The moves add up: each starts from the layout the one before left. The empty first move
        // checks the starting layout.
        var moves = new Action[]
        {
            () => { },
            () => flight.Position = Vector3.Zero,
            () => piece.Visible = false,
            () => later.SortingOrder = -2,
            () => piece.HitTestable = false,
        };

        foreach (var move in moves)
        {
            move();
            foreach (var candidate in new[] { piece, later, flight, under })
            {
                foreach (var point in points)
                {
                    // The candidate need not be the answer: it may miss the point, be hidden or
                    // lie under another node. At (0.4, 0) piece and later piece overlap at equal
                    // order, so the later one must win even when the search starts from piece.
                    // Once flight has moved away, (5, 5) hits nothing and both calls must return
                    // null.
                    Assert.Same(tree.HitTest(point, ViewSpace.Board), tree.HitTestFrom(candidate, point));
                }
            }
        }
    }

    [Fact]
    public void Hit_tests_follow_every_change_of_visibility_hit_testability_space_and_registration()
    {
        var low = Add("low", 0);
        var high = Add("high", 5, position: new(0.3f, 0, 0));
        var cover = Add("cover", 0, ViewSpace.Canvas, size: new(4, 4));
        var effect = Add("effect", 9);
        effect.HitTestable = false;
        // Applied one after another without a reset. On the board at (0, 0) the answer goes from
        // low to high to effect and back to high over the first four. Two later steps change a
        // node while it is out of the tree, so adding it again must take up its current state.
        var changes = new Action[]
        {
            () => high.Visible = false,
            () => high.Visible = true,
            () => effect.HitTestable = true,
            () => effect.Visible = false,
            () => { effect.Visible = true; effect.HitTestable = false; },
            () => cover.Space = ViewSpace.Board,
            () => high.Space = ViewSpace.Canvas,
            () => tree.Remove(cover),
            () => { cover.Space = ViewSpace.Canvas; tree.Add(cover); },
            () => { tree.Remove(low); low.Visible = false; tree.Add(low); },
            () => low.Visible = true,
        };
        // At the start (0, 0) lies in all four nodes, (0.6, 0) only in high and cover, and (1.6,
        // 1.6) only in cover.
        var points = new Vector2[] { new(0, 0), new(0.6f, 0), new(1.6f, 1.6f) };

        foreach (var change in changes)
        {
            change();
            foreach (var space in new[] { ViewSpace.Board, ViewSpace.Canvas })
            {
                foreach (var point in points)
                {
                    Assert.Same(TopMostByDrawingOrder(point, space), tree.HitTest(point, space));
                }
            }
        }
    }

    // The answer read off the drawing order itself: the last drawn node of the space that is hit.
    private ViewNode? TopMostByDrawingOrder(Vector2 point, ViewSpace space)
    {
        // Later nodes are drawn over earlier ones, so each match replaces the last. It stays null
        // when nothing is hit.
        ViewNode? top = null;
        foreach (var node in tree.InDrawingOrder())
        {
            if (node.Space == space && node.HitTestable && node.IsShown && node.Contains(point))
            {
                top = node;
            }
        }

        return top;
    }

    private List<ViewNode> Expected(List<ViewNode> nodes) =>
        [.. nodes.OrderBy(node => node.Space).ThenBy(node => node.SortingOrder).ThenBy(registered.IndexOf)];

    [Fact]
    public void Firing_a_trigger_again_counts_a_new_serial()
    {
        var piece = Add("piece", 0);

        piece.SetTrigger("Pressed");
        // Read after the first trigger, so the test relies on the step between two firings and not
        // on the starting value.
        var serial = piece.TriggerSerial;
        piece.SetTrigger("Pressed");

        Assert.Equal("Pressed", piece.LastTrigger);
        Assert.Equal(serial + 1, piece.TriggerSerial);
    }

    /// <summary>
    /// Copies the nodes into a new list, so the result does not change when the tree is reordered
    /// later.
    /// </summary>
    private List<ViewNode> Drawn()
    {
        var drawn = new List<ViewNode>();
        foreach (var node in tree.InDrawingOrder())
        {
            drawn.Add(node);
        }

        return drawn;
    }
}
