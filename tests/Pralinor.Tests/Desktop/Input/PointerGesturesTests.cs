/*
 * Checks that mouse and key input, passed through PointerGestures, makes the board select and swap
 * candies as intended. Driver turns short scripts into frames: each one steps the scheduler, lets
 * the gestures write the runtime's pointer, then lets the board read it. The tests look at the
 * moves left, the selected candy and the pointer itself. Cells are written "x,y" with 0,0 at the
 * top left, and y grows downwards.
 */
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Input;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop.Input;

public class PointerGesturesTests
{
    // Swapping the top-left candy with the one below it lines up three reds in row 1; no other pair is needed.
    private const string Board = """
        R G B Y
        G R R B
        B Y G R
        Y B Y G
        """;

    /// <summary>
    /// Each row gives a script, the moves left out of 20 and the candy still selected. A swap that
    /// makes a match costs a move; one that matches nothing, such as 1,0 with 2,0, costs none and
    /// leaves nothing selected. A second pick that is not a neighbour moves the selection, and
    /// picking the same candy again clears it. In the long key script the cursor goes from 0,0 to
    /// 2,0, picks, stops at the left edge on the third left, then picks 0,1.
    /// </summary>
    [Theory]
    [InlineData("press 0,0; drag 0,1; release 0,1", 19, null)]
    [InlineData("click 0,0; click 0,1", 19, null)]
    [InlineData("click 0,1; click 0,0", 19, null)]
    [InlineData("click 1,0; click 2,0", 20, null)]
    [InlineData("click 0,0; click 2,2", 20, "2,2")]
    [InlineData("click 0,0; click 1,1", 20, "1,1")]
    [InlineData("click 0,0; click 0,0", 20, null)]
    [InlineData("click 0,0; press 0,0; drag 0,1; release 0,1", 19, null)]
    [InlineData("tap 0,0; tap 0,1", 19, null)]
    [InlineData("tap 0,0", 20, "0,0")]
    [InlineData("space; down; space", 19, null)]
    [InlineData("down; space; up; space", 19, null)]
    [InlineData("space; space", 20, null)]
    [InlineData("right; right; space; left; left; left; down; space", 20, "0,1")]
    [InlineData("click 0,0; down; space", 19, null)]
    public void Clicks_and_keys_reach_the_board_as_its_own_press_and_drag(string script, int movesLeft, string? picked)
    {
        var headless = HeadlessBoard.FromText(Board);
        var driver = new Driver(headless);

        foreach (var step in script.Split("; "))
        {
            driver.Play(step);
        }

        // Press, drag and release steps do not wait for the board, so a swap they started may
        // still be playing here.
        headless.RunUntilSettled();

        Assert.Equal(movesLeft, headless.CurrentLimit);
        var selected = headless.Board.SelectedPiece;
        Assert.Equal(picked, selected is null ? null : $"{selected.x},{selected.y}");
        if (movesLeft < 20)
        {
            // A spent move must also have changed the candies. A \r from the source file's line
            // endings is removed first, since it would make the two texts differ even if the board
            // had not changed.
            Assert.NotEqual(Board.Replace("\r", string.Empty, StringComparison.Ordinal), headless.Render());
        }
    }

    [Fact]
    public void Clicks_on_two_neighbours_while_the_board_is_busy_hold_back_no_later_press_from_what_opens_next()
    {
        var headless = HeadlessBoard.FromText(Board);
        var driver = new Driver(headless);
        var popupButton = new Vector2(640f, 400f);

        // Four frames in a row with no settling between them, so the second click comes while the
        // board may still be busy with the first.
        foreach (var cell in new[] { "0,0", "0,1" })
        {
            driver.Frame(driver.Mouse(cell, down: true, pressed: true, released: false), default);
            driver.Frame(driver.Mouse(cell, down: false, pressed: false, released: true), default);
        }

        // The world position is far outside the board and the canvas position is on the button, so
        // this press belongs to the popup. It must show in the same frame, at its own place, and
        // the release must follow in the next.
        driver.Frame(new MouseFrame(new Vector2(-1e6f), popupButton, true, true, false), default);
        Assert.True(headless.Runtime.Pointer.PressedThisFrame);
        Assert.Equal(popupButton, headless.Runtime.Pointer.CanvasPosition);
        driver.Frame(new MouseFrame(new Vector2(-1e6f), popupButton, false, false, true), default);
        Assert.True(headless.Runtime.Pointer.ReleasedThisFrame);
    }

    private sealed class Driver(HeadlessBoard headless)
    {
        // Any placement of the board on the canvas will do, as long as it is away from the resting mouse.
        public static Vector2 ToCanvas(Vector2 world) => (world * 100f) + new Vector2(1000f, 1000f);

        private readonly BoardBounds bounds = BoardBounds.Of(headless.Board);

        public PointerGestures Gestures { get; } = new();

        /// <summary>
        /// Plays one step of a script. Press, drag and release take one frame each, so they can be
        /// combined into a longer gesture, while tap, click and keys also wait until the board is
        /// at rest.
        /// </summary>
        public void Play(string step)
        {
            var words = step.Split(' ');
            switch (words[0])
            {
                case "press":
                    Frame(Mouse(words[1], down: true, pressed: true, released: false), default);
                    break;
                case "drag":
                    Frame(Mouse(words[1], down: true, pressed: false, released: false), default);
                    break;
                case "release":
                    Frame(Mouse(words[1], down: false, pressed: false, released: true), default);
                    break;
                case "tap":
                    // A press and its release between two frames, as a touchpad's tap.
                    Frame(Mouse(words[1], down: false, pressed: true, released: true), default);
                    headless.RunUntilSettled();
                    break;
                case "click":
                    Frame(Mouse(words[1], down: true, pressed: true, released: false), default);
                    Frame(Mouse(words[1], down: false, pressed: false, released: true), default);
                    headless.RunUntilSettled();
                    break;
                // Other words are taken as key names, so a misspelled step ends in the exception
                // thrown by Key.
                default:
                    Frame(default, Key(words[0]));
                    headless.RunUntilSettled();
                    break;
            }
        }

        /// <summary>
        /// The order matters: the scheduler moves the board on first, the selection is read after
        /// that so the gestures see the current one, and HandleInput comes last because it reads
        /// the pointer the gestures have just written.
        /// </summary>
        public void Frame(MouseFrame mouse, KeyFrame keys)
        {
            var board = headless.Board;
            headless.Runtime.Scheduler.Step(GameScheduler.DefaultFrameSeconds);
            var selected = board.SelectedPiece is { } piece ? new GridCell(piece.x, piece.y) : (GridCell?)null;
            Gestures.Frame(headless.Runtime.Pointer, bounds, mouse, keys, ToCanvas, selected);
            board.HandleInput();
        }

        /// <summary>
        /// Places the mouse at the centre of a cell in world space. The canvas position is far
        /// away, so a press that reached the board through it instead of through ToCanvas would hit
        /// no cell.
        /// </summary>
        public MouseFrame Mouse(string cell, bool down, bool pressed, bool released)
        {
            var parts = cell.Split(',');
            var world = bounds.CellCentre(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            return new MouseFrame(world, new Vector2(-1e6f), down, pressed, released);
        }

        /// <summary>
        /// The first two numbers are the step in x and y; up is -1 because rows are counted from
        /// the top.
        /// </summary>
        private static KeyFrame Key(string name) => name switch
        {
            "space" => new KeyFrame(0, 0, Pick: true),
            "up" => new KeyFrame(0, -1, Pick: false),
            "down" => new KeyFrame(0, 1, Pick: false),
            "left" => new KeyFrame(-1, 0, Pick: false),
            "right" => new KeyFrame(1, 0, Pick: false),
            _ => throw new ArgumentException("Unknown key " + name, nameof(name)),
        };
    }
}
