/*
 * Maps each lamp state to a LampPainter call, with one more pane lit per stage; painting waits
 * until a callback is run.
 */
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.Lamp;

/// <summary>The pictures of the lamp's stages and of the charged lamp.</summary>
public static class LampPictures
{
    public static IEnumerable<PictureEntry> All()
    {
        yield return new(PictureNames.Block(SpecialBlockType.Lamp), c => LampPainter.Paint(c, litPanes: 0, charged: false));
        yield return new(PictureNames.Block(SpecialBlockType.LampActive), c => LampPainter.Paint(c, litPanes: 1, charged: false));
        yield return new(PictureNames.Block(SpecialBlockType.LampActive2), c => LampPainter.Paint(c, litPanes: 2, charged: false));
        // The charged picture takes its name from the last stage's type through LitBlock; charged
        // alone lights all three panes.
        yield return new(LitBlock.FilledPicture(SpecialBlockType.LampActive2), c => LampPainter.Paint(c, litPanes: 3, charged: true));
    }
}
