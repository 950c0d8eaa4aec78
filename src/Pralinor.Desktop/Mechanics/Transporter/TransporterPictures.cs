/*
 * Yields the conveyor pictures lazily: two pads, then one entry for each pairing of track part and
 * direction. Values added to either enum are picked up here, but TransporterPainter draws them
 * with its default arms until it gets cases for them.
 */
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.Transporter;

/// <summary>The pictures of conveyor cells: both plain pads and every track part in every direction.</summary>
public static class TransporterPictures
{
    public static IEnumerable<PictureEntry> All()
    {
        yield return new(PictureNames.Element(ElementType.TransporterClockwise), c => TransporterPainter.PaintPad(c, clockwise: true));
        yield return new(PictureNames.Element(ElementType.TransporterAnticlockwise), c => TransporterPainter.PaintPad(c, clockwise: false));
        foreach (var part in Enum.GetValues<TransporterSpriteHelper.TrackPart>())
        {
            foreach (var direction in Enum.GetValues<TransporterSpriteHelper.MoveDirection>())
            {
                // Each foreach pass has its own variables, so a delegate run later still paints
                // its own pair.
                yield return new(TransporterSpriteHelper.PictureName(part, direction), c => TransporterPainter.Paint(c, part, direction));
            }
        }
    }
}
