/*
 * Paints a level from back to front: the frame, then for each cell its background, its element
 * layer and its piece. The grid is walked row by row, and the camera turns cell coordinates into
 * pixels. Pieces are handed to the painter that matches the tile's class. The level is only read,
 * and colours for random candies come from the caller, keyed by tile index.
 */
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Board;

/// <summary>Draws a level's board: its frame, the checkered cells (holes stay empty), their layers and pieces.</summary>
internal static class BoardRenderer
{
    private static readonly Color LightCell = new(238, 228, 250, 255);
    private static readonly Color DarkCell = new(214, 200, 236, 255);
    private static readonly Color Frame = new(250, 214, 120, 255);
    private static readonly Color FrameShadow = new(20, 10, 40, 120);

    /// <summary>How far the frame reaches out from the cells, so a layout can leave room for it.</summary>
    public static float FrameWidth(float cellSize) => MathF.Max(3f, cellSize * 0.12f);

    public static void Draw(Level level, IReadOnlyDictionary<int, CandyColor> randomColours, BoardCamera camera)
    {
        // The frame goes first so that the cells cover any part of it or its shadow that reaches
        // into them.
        DrawFrame(level, camera);
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                var index = x + (y * level.width);
                // A tile list shorter than the grid yields null here. A null tile still gets its
                // background, whereas a hole gets nothing at all.
                var tile = index < level.tiles.Count ? level.tiles[index] : null;
                if (tile is HoleTile)
                {
                    continue;
                }

                var cell = camera.CellRectangle(x, y);
                DrawRectangleRec(cell, (x + y) % 2 == 0 ? LightCell : DarkCell);
                if (tile is null)
                {
                    continue;
                }

                // The layer is drawn before the piece so that the piece stays on top.
                ElementLayerPainter.Draw(tile.elementType, cell);
                // An index missing from the dictionary gives the enum's zero value, which matters
                // only if the tile is a random candy.
                DrawPiece(tile, randomColours.GetValueOrDefault(index), camera, x, y);
            }
        }
    }

    private static void DrawPiece(LevelTile tile, CandyColor randomColour, BoardCamera camera, int x, int y)
    {
        var centre = camera.CellCentre(x, y);
        var radius = camera.CellSize * 0.36f;
        switch (tile)
        {
            case CandyTile candy:
                // The cast needs every fixed candy type to have the same number as its colour, so
                // the two enums must be changed together.
                CandyPainter.DrawCandy(candy.type == CandyType.RandomCandy ? randomColour : (CandyColor)candy.type, centre, radius);
                break;
            case SpecialCandyTile special:
                CandyPainter.DrawSpecialCandy(special.type, centre, radius);
                break;
            case SpecialBlockTile block:
                BlockPainter.Draw(block.type, camera.CellRectangle(x, y));
                break;
            case CollectableTile collectable:
                CollectablePainter.Draw(collectable.type, centre, radius);
                break;
        }
    }

    private static void DrawFrame(Level level, BoardCamera camera)
    {
        var border = FrameWidth(camera.CellSize);
        // The rectangle is grown by one border on each side and spans the full grid, holes
        // included. With 50-pixel cells the border is 6, so an 8-column board gives a width of
        // 412.
        var bounds = new Rectangle(
            camera.Origin.X - border,
            camera.Origin.Y - border,
            (level.width * camera.CellSize) + (2 * border),
            (level.height * camera.CellSize) + (2 * border));
        // The offset puts the shadow to the lower right, by 3.6 and 4.8 pixels for a border of 6.
        var shadow = bounds with { X = bounds.X + (border * 0.6f), Y = bounds.Y + (border * 0.8f) };
        DrawRectangleRoundedLinesEx(shadow, 0.04f, 8, border, FrameShadow);
        DrawRectangleRoundedLinesEx(bounds, 0.04f, 8, border, Frame);
    }
}
