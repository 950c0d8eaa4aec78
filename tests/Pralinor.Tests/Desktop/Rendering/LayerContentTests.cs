using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Rendering;

namespace Pralinor.Tests.Desktop.Rendering;

public class LayerContentTests
{
    [Fact]
    public void Lists_compare_item_by_item_and_in_order_without_allocating_once_grown()
    {
        var node = new ViewNode("cell_light");
        LayerContent.Item Cell(float x, ViewColor tint) =>
            new(node, "cell_light", null, new Vector4(x, 2, 48, 48), new Vector4(1, 1, 0, 1), new Vector4(0, 1, 48, -1), tint);
        var painted = new LayerContent();
        var wanted = new LayerContent();
        painted.Add(Cell(1, ViewColor.White));
        painted.Add(Cell(2, ViewColor.White));
        wanted.CopyFrom(painted);

        // A frame's comparison runs every frame: it must not box its items' parts (a raylib colour would be).
        Assert.True(wanted.SameAs(painted));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var same = wanted.SameAs(painted);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(same);

        wanted.Clear();
        wanted.Add(Cell(1, ViewColor.White));
        wanted.Add(Cell(2, new ViewColor(255, 255, 254)));
        Assert.False(wanted.SameAs(painted));

        wanted.Clear();
        wanted.Add(Cell(2, ViewColor.White));
        wanted.Add(Cell(1, ViewColor.White));
        Assert.False(wanted.SameAs(painted));

        // The copy holds values: changing the list it was made from leaves it as it was.
        wanted.CopyFrom(painted);
        painted.Clear();
        Assert.Equal(2, wanted.Count);
    }
}
