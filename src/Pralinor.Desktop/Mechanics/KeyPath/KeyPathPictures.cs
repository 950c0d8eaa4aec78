/*
 * Pairs key-path picture names with the callbacks that paint them. The names of segments and keys
 * are read from freshly created blocks, so they follow the game's own; because this is an
 * iterator, those blocks are created only on enumeration, and a block of another type fails there
 * with a null reference.
 */
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Mechanics.KeyPath;

/// <summary>The pictures of key-path segments and keys, blocked and free, and of their four connectors.</summary>
public static class KeyPathPictures
{
    public static IEnumerable<PictureEntry> All()
    {
        var segment = PieceKinds.CreateBlock(SpecialBlockType.KeyPath) as KeyPathBlock;
        var key = PieceKinds.CreateBlock(SpecialBlockType.KeyPathKey) as KeyPathBlock;
        yield return new(segment!.notActivatedSprite, c => KeyPathPainter.PaintSegment(c, free: false));
        yield return new(segment.activatedSprite, c => KeyPathPainter.PaintSegment(c, free: true));
        yield return new(key!.notActivatedSprite, c => KeyPathPainter.PaintKey(c, free: false));
        yield return new(key.activatedSprite, c => KeyPathPainter.PaintKey(c, free: true));
        foreach (var side in new[] { "left", "right", "top", "bottom" })
        {
            // Declared inside the loop, so each callback captures its own value.
            var horizontal = side is "left" or "right";
            yield return new(KeyPathBlock.ConnectionPicture + side, c => KeyPathPainter.PaintConnection(c, horizontal));
        }
    }
}
