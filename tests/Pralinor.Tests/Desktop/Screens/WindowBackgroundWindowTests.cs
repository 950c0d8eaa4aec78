/*
 * Draws each scene twice in a hidden Raylib window, once straight onto the screen and once over
 * the kept ground, and compares the two frames pixel by pixel. GroundPaints tells whether the
 * ground was painted again or reused, so the test checks both the picture and the work done for
 * it. One WindowBackground, renderer and LayerContent serve the whole run: first a board whose
 * middle cell is changed step by step, then a map with a scrolling strip. Every drawing helper
 * opens a frame that Capture reads and closes.
 */
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Effects;
using Pralinor.Desktop.Rendering;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Common;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Screens;

/// <summary>
/// The ground kept with the window's backdrop (a level's cells under the pieces, the map's screen-filling
/// background) shows, frame after frame, exactly
/// what drawing the same nodes straight onto the screen shows: painted once and then only copied while nothing in it
/// changes, and painted again the frame anything it holds changes, so a stale ground never stays on screen.
/// </summary>
[Collection("Raylib window")]
public sealed class WindowBackgroundWindowTests
{
    private const int Width = 320;
    /// <summary>
    /// Also the size of the captured frames, and kept small because every pixel is read one at a
    /// time.
    /// </summary>
    private const int Height = 200;

    // Blending into the kept texture and into the window's own buffer may round a channel differently by one.
    private const int ChannelTolerance = 1;

    // In this order: each is made to the cell as the one before left it.
    private static readonly string[] Changes = ["moved", "recoloured", "faded", "another picture", "grown", "turned", "hidden", "shown again", "a new cell"];

    [SkippableFact]
    public void The_ground_is_painted_only_when_a_cell_or_the_screen_filling_background_changes_and_always_shows_what_direct_drawing_shows()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        using var folder = new TemporaryFolder();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads this flag when the window is created, so it has to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "ground test");
        // The using declarations sit inside the try, so the font, atlas and background are
        // released before the finally closes the window and takes the graphics context with it.
        try
        {
            using var log = DesktopLog.Open(folder.Path);
            using var font = UiFont.Load(log);
            // Only the two cell pictures go into the atlas, since the nodes of both scenes use no
            // others.
            using var atlas = PieceAtlas.Upload(AtlasImage.Build(
                [.. PictureCatalog.All.Where(e => e.Name is PictureNames.LightCell or PictureNames.DarkCell)], 32));
            using var background = new WindowBackground();
            var effects = new EffectSystem(EffectCatalog.CreateDefault(), seed: 0);
            var renderer = new ViewRenderer(_ => { });
            var tree = new ViewTree();
            var cells = new List<ViewNode>();
            for (var i = 0; i < 3; i++)
            {
                // The cells stand at x = -1, 0 and 1 as light, dark, light. The middle one is the
                // cell changed later, so giving it the light picture is a real change.
                cells.Add(AddCell(tree, new Vector2(i - 1, 0), i % 2 == 0 ? PictureNames.LightCell : PictureNames.DarkCell));
            }

            var camera = new BoardCamera(Vector2.Zero, new Vector2(Width / 2f, Height / 2f), 48f, YDown: true);
            var content = new LayerContent();
            var window = new Rectangle(0, 0, Width, Height);

            // A frame drawn over the kept ground: the ground taken (returning the first node drawn after it), then the rest.
            Color[] OverGround(Func<int> takeGround, Action<int> drawRest)
            {
                Raylib.BeginDrawing();
                // The content is gathered afresh each frame, atlas first and then the ground's
                // nodes, and must be complete before BeginGround, which decides from it whether to
                // paint.
                content.Clear();
                ViewRenderer.AddAtlas(atlas, content);
                var firstNode = takeGround();
                if (background.BeginGround(window, content))
                {
                    renderer.DrawGround(atlas, font);
                    background.EndGround(window);
                }

                // Runs whether or not the ground was painted, starting at the node after those the
                // ground holds, so that none is drawn twice.
                drawRest(firstNode);
                return Capture();
            }

            Color[] Kept() => OverGround(
                () => renderer.GroundOfBoard(tree, camera, content),
                firstNode => renderer.DrawBoard(tree, camera, float.NegativeInfinity, atlas, effects, font, firstNode));

            // The reference picture: the same tree and camera, but with no first node given, so
            // DrawBoard draws the cells too.
            Color[] Direct()
            {
                Raylib.BeginDrawing();
                background.Draw(window);
                renderer.DrawBoard(tree, camera, float.NegativeInfinity, atlas, effects, font);
                return Capture();
            }

            AssertSame(Direct(), Kept(), "the first frame");
            // Taken after the first kept frame, which had to paint; the next, unchanged frame must
            // leave the count as it is.
            var paints = background.GroundPaints;
            AssertSame(Direct(), Kept(), "a frame in which nothing changed");
            Assert.Equal(paints, background.GroundPaints);

            foreach (var change in Changes)
            {
                // The same cell takes all the changes but the last, and they add up: it is already
                // stretched to 1.5 by 1.2 when it is turned, and must be hidden before it can be
                // shown again.
                var cell = cells[1];
                Action apply = change switch
                {
                    "moved" => () => cell.Position += new Vector3(0.4f, 0.5f, 0),
                    "recoloured" => () => cell.Tint = new ViewColor(255, 80, 80),
                    "faded" => () => cell.Alpha = 0.3f,
                    "hidden" => () => cell.Visible = false,
                    "shown again" => () => cell.Visible = true,
                    "another picture" => () => cell.PictureName = PictureNames.LightCell,
                    "grown" => () => cell.Scale = new Vector2(1.5f, 1.2f),
                    "turned" => () => cell.Rotation = 30f,
                    _ => () => cells.Add(AddCell(tree, new Vector2(0, -1.2f), PictureNames.DarkCell)),
                };
                // Nothing has changed since the last kept frame, so this one shows the scene just
                // before the change.
                var before = Kept();
                apply();
                var after = Kept();
                Assert.True(background.GroundPaints > paints, $"the ground was not painted again when a cell was {change}");
                paints = background.GroundPaints;
                // Guards the case itself: if the change made no visible difference, a stale ground
                // would match direct drawing and the comparison below would prove nothing.
                Assert.False(Same(before, after), $"a cell {change} did not change the screen; the case shows nothing");
                AssertSame(Direct(), after, $"a cell {change}");
            }

            // The map's background fills the screen under a strip that scrolls the map's buttons: the strip draws
            // nothing itself, so its scrolling leaves the kept ground as it is.
            var map = new ViewTree();
            var canvas = CanvasScaler.Letterbox(Width, Height, new Vector2(Width, Height));
            var fill = new ViewNode(PictureNames.DarkCell, ViewSpace.Canvas) { FillsScreen = true, Position = new Vector3(Width / 2f, Height / 2f, 0), Size = new Vector2(Width, Height) };
            var strip = new ViewNode(null, ViewSpace.Canvas) { Position = new Vector3(Width / 2f, 0, 0) };
            // As a child of the strip the button moves with it, so the scroll by 30 takes it from
            // 80 to 110 down the canvas while its own position stays the same.
            var button = new ViewNode(PictureNames.LightCell, ViewSpace.Canvas) { Parent = strip, Position = new Vector3(0, 80, 0), Size = new Vector2(40, 40) };
            map.Add(fill);
            map.Add(strip);
            map.Add(button);

            Color[] KeptMap() => OverGround(
                () => renderer.GroundOfCanvas(map, canvas, content),
                firstNode => renderer.DrawCanvas(map, canvas, atlas, font, firstNode: firstNode));

            Color[] DirectMap()
            {
                Raylib.BeginDrawing();
                background.Draw(window);
                renderer.DrawCanvas(map, canvas, atlas, font);
                return Capture();
            }

            AssertSame(DirectMap(), KeptMap(), "the map's first frame");
            // The count is read again because the map's first frame put other content in the
            // ground than the board did.
            paints = background.GroundPaints;
            strip.Position += new Vector3(0, 30, 0);
            // The button has moved on screen, so this passes only if it is drawn anew over the
            // ground and not kept in it.
            AssertSame(DirectMap(), KeptMap(), "the map's strip scrolled");
            Assert.Equal(paints, background.GroundPaints);
            fill.Alpha = 0.5f;
            AssertSame(DirectMap(), KeptMap(), "the map's background faded");
            Assert.True(background.GroundPaints > paints, "the ground was not painted again when the map's background faded");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The node comes from a real CellBackground and gets the sorting order of the tile pool's
    /// backgrounds, so it is sorted as a level's cells are.
    /// </summary>
    private static ViewNode AddCell(ViewTree tree, Vector2 at, string picture)
    {
        var cell = new CellBackground().view;
        cell.SortingOrder = TilePool.BackgroundSortingOrder;
        cell.PictureName = picture;
        cell.Position = new Vector3(at, 0);
        tree.Add(cell);
        return cell;
    }

    // The frame as drawn, read back before the swap; the buffer is then presented.
    private static Color[] Capture()
    {
        // Raylib collects draw calls in a batch; without this flush the last ones could be missing
        // from the image read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var colours = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    // Rows follow one another: in a 320-wide image the pixel at x=5, y=2 lands at
                    // index 645.
                    colours[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return colours;
        }
        finally
        {
            Raylib.UnloadImage(image);
            // Closes the frame the caller opened with BeginDrawing, even when reading fails, and
            // only after the pixels have been read.
            Raylib.EndDrawing();
        }
    }

    private static bool Same(Color[] expected, Color[] actual) => Differing(expected, actual) == 0;

    private static int Differing(Color[] expected, Color[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        var differing = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            var (e, a) = (expected[i], actual[i]);
            // One channel off by more than the tolerance is enough: 100 against 101 passes, 100
            // against 102 counts. Alpha is not compared.
            if (Math.Abs(e.R - a.R) > ChannelTolerance || Math.Abs(e.G - a.G) > ChannelTolerance || Math.Abs(e.B - a.B) > ChannelTolerance)
            {
                differing++;
            }
        }

        return differing;
    }

    private static void AssertSame(Color[] expected, Color[] actual, string moment)
    {
        var differing = Differing(expected, actual);
        Assert.True(differing == 0, $"{differing} pixels differ from drawing straight onto the screen after {moment}");
    }
}
