/*
 * Runs the level editor frame by frame: Update turns keys and mouse into calls on the session, and
 * Draw paints what the session then holds. Both go through Layout, which rebuilds the setting
 * rows, cell pictures, two-by-two squares and rectangles only when the editor's revision or the
 * window's size changes, so hit-testing and painting share the same places. After the input,
 * Update compares revisions and restarts or stops the bots, whose tallies Draw reads each frame.
 * Disposing the screen disposes the LiveDifficulty it was given.
 */
using System.Globalization;
using System.Numerics;
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core.Editor;
using Pralinor.Desktop.Input;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Editor;

/// <summary>
/// The level editor: the edited board drawn with the game's own pictures, what the bots make of it, the palette,
/// the settings, the problems the validator finds and a status line. It reads the mouse and the keys and hands them to the
/// editor's session, which decides what they do.
/// </summary>
internal sealed class EditorScreen(EditorSession session, LiveDifficulty difficulty) : IWindowScreen, IDisposable
{
    private static readonly Color PanelText = new(245, 240, 250, 255);
    private static readonly Color Dim = new(190, 176, 220, 255);
    private static readonly Color Problem = new(255, 170, 150, 255);
    private static readonly Color Focus = new(255, 214, 90, 255);
    private static readonly Color Shade = new(20, 12, 40, 200);
    private static readonly Color RandomMark = new(255, 255, 255, 150);

    /// <summary>
    /// The board cell the current left-button stroke reached last. It is null unless the press
    /// began on the board, which keeps a press on the palette or a setting from painting when the
    /// mouse is then dragged over cells.
    /// </summary>
    private (int X, int Y)? lastDragCell;
    /// <summary>
    /// Indexed like Palette.Entries, so an entry number from the layout finds its pictures
    /// directly.
    /// </summary>
    private static readonly CellPictures[] PaletteCellPictures = [.. Palette.Entries.Select(CellPictures.OfEntry)];

    /// <summary>
    /// The layout of the latest Update, kept for Report; null before the first one, and Report then
    /// leaves the positions out.
    /// </summary>
    private EditorLayout? lastLayout;
    private EditorLayout? cachedLayout;
    private (float Width, float Height) cachedWindow;
    /// <summary>
    /// The revision that rows, cells and squares were built from. Null at the start, so the first
    /// call to Layout builds them.
    /// </summary>
    private int? cachedRevision;
    private IReadOnlyList<SettingRow> rows = [];
    /// <summary>
    /// Row by row: the cell at x, y is at x + y * width.
    /// </summary>
    private CellPictures[] cells = [];
    /// <summary>
    /// The top left cell of each two-by-two piece.
    /// </summary>
    private List<(int X, int Y)> squares = [];
    /// <summary>
    /// The revision the bots were last started or stopped for, kept apart from cachedRevision
    /// because Layout may already have run for a revision the bots have not seen.
    /// </summary>
    private int? playedRevision;

    public EditorSession Session => session;

    public string Name => "editor";

    /// <summary>The level, its size and problems, and where a test finds the board's first cell and the palette's hole.</summary>
    public string Report
    {
        get
        {
            var level = session.Editor.Level;
            var where = lastLayout is { } layout
                ? string.Create(CultureInfo.InvariantCulture, $" board={layout.Board.X:0},{layout.Board.Y:0},{layout.CellSize:0} hole={Centre(layout, Palette.IndexOf("Hole"))}")
                : string.Empty;
            return string.Create(CultureInfo.InvariantCulture, $"level={session.Editor.LevelNumber} size={level.width}x{level.height} problems={session.Editor.Problems.Count}{where}");
        }
    }

    /// <summary>Esc: the session closes the help, asks before leaving, or leaves; true while the window stays open.</summary>
    public bool Back()
    {
        session.Handle(EditorCommand.Back);
        return !session.HasLeft;
    }

    /// <summary>Whether a key or a mouse button reached the editor in the last frame.</summary>
    public bool HadInput { get; private set; }

    public void Update(float seconds, Rectangle window, WindowKit kit)
    {
        // Taken before the commands run, so the mouse is tested against the places worked out
        // before any key in this frame resizes the board.
        var layout = Layout(window);
        lastLayout = layout;
        // Read yields lazily, so the list fixes one reading of the keys for both the loop and the
        // count below.
        var commands = EditorKeys.Read().ToList();
        // Back reaches the session through the Back method instead; handling it here too would let
        // one Esc act twice. It still counts as input below.
        foreach (var command in commands.Where(command => command != EditorCommand.Back))
        {
            session.Handle(command);
        }

        var left = LeftButton.TakeFrame();
        HadInput = commands.Count > 0 || left.Pressed || left.Released || IsMouseButtonPressed(MouseButton.Right) || GetMouseWheelMove() != 0;
        ReadMouse(layout, left);
        // Comes after keys and mouse, so the bots get the level as this frame's input left it.
        KeepBotsOnTheLevel();
    }

    public void Dispose() => difficulty.Dispose();

    // A change starts the bots afresh on the new level; a level with problems is not played at all.
    private void KeepBotsOnTheLevel()
    {
        var editor = session.Editor;
        if (playedRevision == editor.Revision)
        {
            return;
        }

        // Set before the branch, so stopping, like starting, happens once per revision and not on
        // every frame.
        playedRevision = editor.Revision;
        if (editor.Problems.Count == 0)
        {
            difficulty.Play(editor.Revision, editor.LevelNumber, editor.Text);
        }
        else
        {
            difficulty.Stop();
        }
    }

    public void Draw(Rectangle window, WindowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        // Asked for again because Update may have changed the level since its own call; without a
        // change this returns the cached layout.
        var layout = Layout(window);
        kit.Background.Draw(window);
        DrawBoard(layout, kit);
        DifficultyPanel.Draw(layout.Difficulty, difficulty.Tallies(), session.Editor.Problems.Count > 0, kit.Font);
        DrawPalette(layout, kit);
        DrawProblems(layout, kit);
        DrawSettings(layout, kit);
        kit.Font.Draw(session.Status, new Vector2(layout.Status.X, layout.Status.Y), 17f, session.IsAskingToLeave ? Focus : PanelText);
        // Drawn after the panels so the name lies on top of them; the help follows and covers
        // everything.
        DrawHoveredEntryName(layout, kit);
        if (session.IsHelpShown)
        {
            DrawHelp(window, kit);
        }
    }

    // What a frame draws is worked out again only when the level or the window changed, so the frames in between
    // spend their time drawing, not allocating.
    private EditorLayout Layout(Rectangle window)
    {
        var revision = session.Editor.Revision;
        if (cachedRevision != revision)
        {
            // The rows must be ready before the layout is built, as their count decides how many
            // setting cells it holds. Dropping the cached layout forces that rebuild even when the
            // window kept its size, since the board may have a new width or height.
            cachedRevision = revision;
            rows = EditorSettings.Rows(session.Editor);
            var level = session.Editor.Level;
            // Turns a list index back into a cell: with a width of 7, index 9 is x 2, y 1.
            cells = [.. Enumerable.Range(0, level.tiles.Count).Select(index => CellPictures.Of(level, index % level.width, index / level.width))];
            squares = TwoByTwoPlacement.Squares(level);
            cachedLayout = null;
        }

        if (cachedLayout is null || cachedWindow != (window.Width, window.Height))
        {
            cachedWindow = (window.Width, window.Height);
            cachedLayout = new EditorLayout(window, session.Editor.Level.width, session.Editor.Level.height, rows.Count);
        }

        return cachedLayout;
    }

    // The left button comes from the window's event queue, so a click shorter than a frame still paints.
    private void ReadMouse(EditorLayout layout, ButtonFrame left)
    {
        var mouse = GetMousePosition();
        var level = session.Editor.Level;
        var cell = layout.CellAt(mouse, level.width, level.height);
        if (left.Pressed)
        {
            // The first hit wins: board, then palette, then settings. Only a press on the board
            // starts a stroke.
            if (cell is { } pressed)
            {
                session.PressCell(pressed.X, pressed.Y, clear: false);
                lastDragCell = pressed;
            }
            else if (layout.EntryAt(mouse) is { } entry)
            {
                session.ChooseEntry(entry);
            }
            else if (layout.SettingAt(mouse) is { } setting)
            {
                // SettingAt reports Down for the left three quarters of a row, so only the last
                // quarter, where the + is written, steps up.
                session.AdjustSetting(setting.Row, setting.Down ? -1 : 1);
            }
        }
        else if ((left.Down || left.Released) && lastDragCell is { } last && cell is { } over && over != last)
        {
            // A quick drag crosses several cells between two frames: the stroke paints every cell on its way.
            foreach (var (x, y) in CellsBetween(last, over))
            {
                session.DragOverCell(x, y);
            }

            // While the mouse is off the board this keeps its old value, so a stroke that comes
            // back is joined in a straight line to the cell where it left.
            lastDragCell = over;
        }

        // Runs after the painting above, so cells crossed in the frame of the release still belong
        // to the stroke. A click that starts and ends within one frame paints through the press
        // branch and is closed here.
        if (left.Released)
        {
            session.Release();
            lastDragCell = null;
        }

        // Clears one cell a press; holding the right button and dragging does not clear more.
        if (IsMouseButtonPressed(MouseButton.Right) && cell is { } cleared)
        {
            session.PressCell(cleared.X, cleared.Y, clear: true);
        }

        var wheel = GetMouseWheelMove();
        // Turns the row under the mouse, whichever panel has the focus, by one step a frame
        // however far the wheel moved.
        if (wheel != 0 && layout.SettingAt(mouse) is { } turned)
        {
            session.AdjustSetting(turned.Row, wheel > 0 ? 1 : -1);
        }
    }

    // The cells after from, up to and including to, a step at a time.
    private static IEnumerable<(int X, int Y)> CellsBetween((int X, int Y) from, (int X, int Y) to)
    {
        // The longer of the two distances, so neighbouring results touch at least at a corner and
        // no gap is left. The same cell twice gives zero steps and yields nothing.
        var steps = Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
        for (var step = 1; step <= steps; step++)
        {
            // From (1, 1) to (4, 2) there are 3 steps, and y passes 1.33 and 1.67 on its way: (2,
            // 1), (3, 2), (4, 2). Dividing as float keeps those fractions for the rounding.
            yield return ((int)MathF.Round(from.X + ((to.X - from.X) * step / (float)steps)), (int)MathF.Round(from.Y + ((to.Y - from.Y) * step / (float)steps)));
        }
    }

    private void DrawBoard(EditorLayout layout, WindowKit kit)
    {
        var level = session.Editor.Level;
        // The four cells under each two-by-two piece. The first pass leaves their piece out,
        // because the second draws it once at double size.
        var squareCells = new HashSet<(int, int)>();
        foreach (var (left, top) in squares)
        {
            squareCells.UnionWith([(left, top), (left + 1, top), (left, top + 1), (left + 1, top + 1)]);
        }

        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                var bounds = layout.Cell(x, y);
                var pictures = cells[x + (y * level.width)];
                // Nothing is drawn for a hole, not even the cell's ground, so the window's
                // background shows through.
                if (pictures.IsHole)
                {
                    continue;
                }

                // Neighbours differ by one in x + y, which gives the chequered pattern.
                kit.Atlas.Draw((x + y) % 2 == 0 ? PictureNames.LightCell : PictureNames.DarkCell, bounds, Color.White);
                DrawPicture(kit, pictures.Under, bounds);
                if (!squareCells.Contains((x, y)))
                {
                    DrawPicture(kit, pictures.Piece, Inset(bounds, 0.06f));
                }

                // A random candy is marked with a question mark, centred by its measured size and
                // scaled with the cell: 21 high for a cell of 50.
                if (pictures.IsRandomCandy)
                {
                    var size = layout.CellSize * 0.42f;
                    var measured = kit.Font.Measure("?", size);
                    kit.Font.Draw("?", new Vector2(bounds.X + ((bounds.Width - measured.X) / 2), bounds.Y + ((bounds.Height - measured.Y) / 2)), size, RandomMark);
                }

                DrawPicture(kit, pictures.Over, bounds);
            }
        }

        // Needs its own pass after all cells: drawn within the loop, a big piece would be painted
        // over by the ground of the cells to its right and below. The picture comes from the top
        // left cell.
        foreach (var (left, top) in squares)
        {
            var corner = layout.Cell(left, top);
            var whole = new Rectangle(corner.X, corner.Y, corner.Width * 2, corner.Height * 2);
            DrawPicture(kit, cells[left + (top * level.width)].Piece, Inset(whole, 0.04f));
        }

        // The cursor stays visible while another panel has the focus, only thinner and dimmer.
        var cursor = layout.Cell(session.Cursor.X, session.Cursor.Y);
        DrawRectangleLinesEx(cursor, session.Panel == EditorPanel.Board ? 3f : 1.5f, session.Panel == EditorPanel.Board ? Focus : Dim);
    }

    private void DrawPalette(EditorLayout layout, WindowKit kit)
    {
        var chosen = session.Editor.SelectedEntry;
        var titleColour = session.Panel == EditorPanel.Palette ? Focus : PanelText;
        kit.Font.Draw("Palette: " + chosen.Name, new Vector2(layout.Palette.X, layout.Palette.Y), 19f, titleColour);
        kit.Font.Draw("Tab moves here; arrows choose", new Vector2(layout.Palette.X, layout.Palette.Y + EditorLayout.RowHeight), 14f, Dim);
        foreach (var (group, at) in layout.GroupTitles)
        {
            kit.Font.Draw(GroupName(group), at, 15f, Dim);
        }

        foreach (var (entry, bounds) in layout.PaletteCells)
        {
            var pictures = PaletteCellPictures[entry];
            DrawRectangleRec(bounds, new Color(255, 255, 255, 28));
            // Holes draw nothing on the board, but here an outline gives the entry something to
            // see and click.
            if (pictures.IsHole)
            {
                DrawRectangleLinesEx(Inset(bounds, 0.2f), 1.5f, Dim);
            }

            DrawPicture(kit, pictures.Under, bounds);
            DrawPicture(kit, pictures.Piece, Inset(bounds, 0.08f));
            DrawPicture(kit, pictures.Over, bounds);
            // An entry without any picture gets a dot, so its slot does not look empty; a random
            // candy gets the question mark it has on the board.
            if (pictures.IsRandomCandy || (pictures.Piece is null && pictures.Under is null && pictures.Over is null && !pictures.IsHole))
            {
                var mark = pictures.IsRandomCandy ? "?" : "·";
                var measured = kit.Font.Measure(mark, bounds.Height * 0.6f);
                kit.Font.Draw(mark, new Vector2(bounds.X + ((bounds.Width - measured.X) / 2), bounds.Y + ((bounds.Height - measured.Y) / 2)), bounds.Height * 0.6f, PanelText);
            }

            if (entry == session.Editor.Selected)
            {
                DrawRectangleLinesEx(bounds, 2.5f, Focus);
            }
        }
    }

    private void DrawProblems(EditorLayout layout, WindowKit kit)
    {
        var problems = session.Editor.Problems;
        var position = new Vector2(layout.Problems.X, layout.Problems.Y);
        if (problems.Count == 0)
        {
            kit.Font.Draw("No problems: the level can be played and saved (P plays, Ctrl+S saves).", position, 16f, Dim);
            return;
        }

        // The layout keeps two rows for problems, so two are written and the second carries the
        // rest as a number: with five problems it ends in "(and 3 more)".
        for (var index = 0; index < Math.Min(2, problems.Count); index++)
        {
            var more = index == 1 && problems.Count > 2 ? " (and " + (problems.Count - 2) + " more)" : string.Empty;
            kit.Font.Draw("Problem: " + problems[index] + more, position, 16f, Problem);
            position.Y += EditorLayout.RowHeight;
        }
    }

    private void DrawSettings(EditorLayout layout, WindowKit kit)
    {
        var focused = session.Panel == EditorPanel.Settings;
        kit.Font.Draw("Settings" + (focused ? " (arrows choose and change, Delete removes a goal)" : string.Empty), new Vector2(layout.Settings.X, layout.Settings.Y), 17f, focused ? Focus : PanelText);
        foreach (var (row, bounds) in layout.SettingCells)
        {
            // The index is in range because Layout builds the setting cells from the count of
            // these same rows.
            var setting = rows[row];
            var selected = focused && row == session.SettingIndex;
            if (selected)
            {
                DrawRectangleRec(bounds, new Color(255, 214, 90, 40));
            }

            kit.Font.Draw(setting.Label, new Vector2(bounds.X + 4, bounds.Y + 2), 16f, PanelText);
            // An empty value shows a lone +, with nothing to step down; a value of 20 reads "-  20
            // +". The text is measured next to align it to the right.
            var value = setting.Value.Length == 0 ? "+" : "-  " + setting.Value + "  +";
            var width = kit.Font.Measure(value, 16f).X;
            kit.Font.Draw(value, new Vector2(bounds.X + bounds.Width - width - 4, bounds.Y + 2), 16f, selected ? Focus : Dim);
        }
    }

    // The palette shows pictures only; the name of the one under the mouse is written beside the pointer.
    private static void DrawHoveredEntryName(EditorLayout layout, WindowKit kit)
    {
        var mouse = GetMousePosition();
        if (layout.EntryAt(mouse) is not { } entry)
        {
            return;
        }

        var name = Palette.Entries[entry].Name;
        var size = kit.Font.Measure(name, 15f);
        // Sits right of and below the pointer, but is pushed left where needed so its right edge
        // never passes the palette's. The 8 is the padding of 4 on both sides.
        var box = new Rectangle(MathF.Min(mouse.X + 14, layout.Palette.X + layout.Palette.Width - size.X - 8), mouse.Y + 18, size.X + 8, size.Y + 4);
        DrawRectangleRec(box, Shade);
        kit.Font.Draw(name, new Vector2(box.X + 4, box.Y + 2), 15f, PanelText);
    }

    private static void DrawHelp(Rectangle window, WindowKit kit)
    {
        var panel = Inset(window, 0.12f);
        // Shades the whole window first, so the editor stays faintly visible around the help
        // panel.
        DrawRectangleRec(window, Shade);
        DrawRectangleRounded(panel, 0.05f, 8, new Color(52, 34, 92, 245));
        var position = new Vector2(panel.X + 24, panel.Y + 20);
        kit.Font.Draw("Editor keys (F1 or Esc closes)", position, 22f, Focus);
        position.Y += 36;
        foreach (var (keys, does) in EditorSession.Shortcuts)
        {
            kit.Font.Draw(keys, position, 17f, PanelText);
            kit.Font.Draw(does, position with { X = position.X + 190 }, 17f, Dim);
            position.Y += 24;
        }
    }

    private static void DrawPicture(WindowKit kit, string? name, Rectangle bounds)
    {
        // A null name means the cell has no picture in that layer; a name the atlas lacks is
        // passed over too, leaving the spot blank.
        if (name is not null && kit.Atlas.Contains(name))
        {
            // This overload is given the centre and the size, not the corner.
            kit.Atlas.Draw(name, new Vector2(bounds.X + (bounds.Width / 2), bounds.Y + (bounds.Height / 2)), new Vector2(bounds.Width, bounds.Height), 0f, Color.White);
        }
    }

    private static string Centre(EditorLayout layout, int entry)
    {
        // Relies on the layout placing every palette entry; an index that is not there makes First
        // throw.
        var bounds = layout.PaletteCells.First(cell => cell.Entry == entry).Bounds;
        return string.Create(CultureInfo.InvariantCulture, $"{bounds.X + (bounds.Width / 2):0},{bounds.Y + (bounds.Height / 2):0}");
    }

    /// <summary>
    /// Takes the share off each side, so twice from the width and height: 100 wide with a share of
    /// 0.1 starts 10 in and is 80 wide. The share must stay under 0.5 to leave anything.
    /// </summary>
    private static Rectangle Inset(Rectangle bounds, float share) =>
        new(bounds.X + (bounds.Width * share), bounds.Y + (bounds.Height * share), bounds.Width * (1 - (2 * share)), bounds.Height * (1 - (2 * share)));

    /// <summary>
    /// Any group not named here is titled "Collectables", so a new group needs its own line.
    /// </summary>
    private static string GroupName(PaletteGroup group) => group switch
    {
        PaletteGroup.Cells => "Cells",
        PaletteGroup.Candies => "Candies",
        PaletteGroup.SpecialCandies => "Special candies",
        PaletteGroup.Layers => "Layers",
        PaletteGroup.Blocks => "Blocks",
        _ => "Collectables",
    };
}
