/*
 * Exercises LevelEditor's painting, strokes, resizing and history, the settings rows built over
 * it, and LevelSaving. Most board checks start from Small, a 4 by 3 board with empty history, and
 * compare the whole board as text from Grid, so an unwanted change in another cell fails too. The
 * saving test works on a TemporaryContent copy, because it really writes levels and the
 * configuration.
 */
using Pralinor.Core;
using Pralinor.Core.Editor;
using Pralinor.Game.Common;
using Pralinor.Tests.Model;

namespace Pralinor.Tests.Editor;

public sealed class LevelEditorTests
{
    private static readonly GameConfiguration ShippedConfiguration =
        new ContentFolder(ShippedContent.Root).LoadJsonFile<GameConfiguration>("game_configuration");

    // The board one letter a cell, rows split by '/': '.' a random candy, 'i' one on ice, 'r' a red candy, 'R'
    // one on ice, '#' a hole, 'B' a cell of a big bomb box.
    private static string Grid(LevelEditor editor)
    {
        var level = editor.Level;
        var rows = new List<string>();
        for (var y = 0; y < level.height; y++)
        {
            var row = string.Empty;
            for (var x = 0; x < level.width; x++)
            {
                // Arms are tried from the top, so the iced candies must stand before the plain
                // ones that would also match them. A tile no arm knows becomes '?', which makes
                // the comparison with an expected board fail instead of passing unnoticed.
                row += level.tiles[x + (y * level.width)] switch
                {
                    HoleTile => '#',
                    SpecialBlockTile { type: SpecialBlockType.BigBombBox } => 'B',
                    CandyTile { type: CandyType.RandomCandy, elementType: ElementType.Ice } => 'i',
                    CandyTile { type: CandyType.RandomCandy } => '.',
                    CandyTile { type: CandyType.RedCandy, elementType: ElementType.Ice } => 'R',
                    CandyTile { type: CandyType.RedCandy } => 'r',
                    _ => '?',
                };
            }

            rows.Add(row);
        }

        return string.Join("/", rows);
    }

    /// <summary>
    /// The resize is itself an undoable step, so the resized level is handed to a second editor
    /// whose history starts empty. The tests rely on this when they expect Undo to answer false
    /// after their own steps are taken back.
    /// </summary>
    private static LevelEditor Small()
    {
        var fresh = LevelEditor.New(levelNumber: 31, ShippedConfiguration);
        fresh.Resize(4, 3);
        return new LevelEditor(fresh.Level, levelNumber: 31, ShippedConfiguration);
    }

    private static void Select(LevelEditor editor, string entry) => editor.Select(Palette.IndexOf(entry));

    [Fact]
    public void Painting_keeps_layers_and_pieces_apart_and_undo_and_redo_walk_every_step()
    {
        var editor = Small();
        // Each row gives the entry, the cell and the whole board afterwards. Red candy painted on
        // ice keeps the ice (R), and NoLayer then removes only the ice (r). The box painted at 1,1
        // fills columns 1 to 2 of rows 1 to 2; painting its corner 2,2 removes the whole box, and
        // its other three cells become random candies.
        var steps = new List<(string Entry, int X, int Y, string Expected)>
        {
            ("Ice", 0, 0, "i.../..../...."),
            ("RedCandy", 0, 0, "R.../..../...."),
            ("Hole", 3, 2, "R.../..../...#"),
            ("NoLayer", 0, 0, "r.../..../...#"),
            ("BigBombBox", 1, 1, "r.../.BB./.BB#"),
            ("RedCandy", 2, 2, "r.../..../..r#"),
        };
        // Holds the starting board as well as the board after each step: seven entries for six
        // steps.
        var history = new List<string> { Grid(editor) };
        foreach (var (entry, x, y, expected) in steps)
        {
            Select(editor, entry);
            Assert.True(editor.Paint(x, y), entry);
            Assert.Equal(expected, Grid(editor));
            history.Add(Grid(editor));
        }

        // The last entry is the current board, so the first undo must show the one before it,
        // index 5, and the sixth the start, index 0.
        for (var step = history.Count - 2; step >= 0; step--)
        {
            Assert.True(editor.Undo());
            Assert.Equal(history[step], Grid(editor));
        }

        Assert.False(editor.Undo());
        for (var step = 1; step < history.Count; step++)
        {
            Assert.True(editor.Redo());
            Assert.Equal(history[step], Grid(editor));
        }

        Assert.False(editor.Redo());
    }

    [Fact]
    public void Two_by_two_pieces_are_placed_cleared_and_cut_whole_and_the_level_stays_valid()
    {
        var editor = Small();
        Select(editor, "BigBombBox");

        // A box is placed by its top-left cell and needs the column to the right: from column 3 it
        // would reach column 4, outside a board 4 wide.
        Assert.False(editor.Paint(3, 0));
        Assert.True(editor.Paint(2, 0));
        Assert.Equal("..BB/..BB/....", Grid(editor));
        Assert.Empty(editor.Problems);

        // The cell named is the box's bottom-right one, yet all four cells are cleared.
        Assert.True(editor.Clear(3, 1));
        Assert.Equal("..../..../....", Grid(editor));

        editor.Paint(2, 0);
        // Dropping column 3 would leave the left half of the box in column 2, so those cells turn
        // back into random candies and the level has no problems.
        Assert.True(editor.Resize(3, 3));
        Assert.Equal(".../.../...", Grid(editor));
        Assert.Empty(editor.Problems);
    }

    [Fact]
    public void A_drag_is_one_undo_step_and_an_unchanged_cell_is_no_step()
    {
        var editor = Small();
        Select(editor, "Hole");
        // Everything painted up to EndStroke becomes one undo step, and the repeated cell 1,0 adds
        // nothing to it.
        editor.BeginStroke();
        editor.Paint(0, 0);
        editor.Paint(1, 0);
        editor.Paint(1, 0);
        editor.Paint(2, 0);
        editor.EndStroke();
        Assert.Equal("###./..../....", Grid(editor));

        // The cell is a hole already, so Paint answers false and records no step. Otherwise the
        // first undo below would not bring back the full board.
        Assert.False(editor.Paint(0, 0));
        Assert.True(editor.Undo());
        Assert.Equal("..../..../....", Grid(editor));
        Assert.False(editor.Undo());
    }

    [Fact]
    public void Settings_rows_change_the_level_through_undoable_steps()
    {
        var editor = Small();
        Row(editor, "Purple").Adjust(1);
        Row(editor, "Yellow").Adjust(1);
        Row(editor, "Moves").Adjust(-5);
        Row(editor, "Goal 1").Adjust(1);
        // The two leading spaces are part of the label. This row is found only after Goal 1 has
        // become an element goal, as Row builds the rows afresh on each call.
        Row(editor, "  counts").Adjust(1);
        Row(editor, "  amount").Adjust(-3);
        Row(editor, "Add a goal").Adjust(1);

        var level = editor.Level;
        Assert.Equal([CandyColor.Blue, CandyColor.Green, CandyColor.Orange, CandyColor.Red, CandyColor.Yellow], level.availableColors);
        // Five fewer than the 25 moves of a new level.
        Assert.Equal(20, level.limit);
        var element = Assert.IsType<CollectElementGoal>(level.goals[0]);
        Assert.Equal((ElementType.Syrup1, 17), (element.elementType, element.amount));
        Assert.IsType<CollectCandyGoal>(level.goals[1]);

        Assert.True(Row(editor, "Goal 2").Remove!());
        Assert.Single(editor.Level.goals);
        // Seven adjustments and one removal make eight steps, so this returns to the level as
        // Small made it, with its single candy goal.
        for (var step = 0; step < 8; step++)
        {
            editor.Undo();
        }

        Assert.Equal(25, editor.Level.limit);
        Assert.IsType<CollectCandyGoal>(Assert.Single(editor.Level.goals));
    }

    [Fact]
    public void A_sound_level_is_saved_as_a_level_and_a_broken_one_as_a_draft_that_never_replaces_it()
    {
        using var folder = new TemporaryContent();
        // The first number after the shipped levels, so that saving has to raise levelsCount for
        // the new level to count.
        var next = folder.Content.LoadJsonFile<GameConfiguration>("game_configuration").levelsCount + 1;
        var editor = LevelEditor.New(next, ShippedConfiguration);

        var saved = LevelSaving.Save(editor, folder.Content);

        Assert.False(saved.IsDraft);
        Assert.Equal(folder.LevelFile(next), saved.Path);
        Assert.Empty(LevelValidator.CheckContent(folder.Content));
        Assert.Equal(next, folder.Content.LoadJsonFile<GameConfiguration>("game_configuration").levelsCount);

        // Without colours the level no longer passes the checks, so the next save must go to
        // Drafts.
        editor.ChangeSettings(level =>
        {
            level.availableColors.Clear();
            return true;
        });
        var draft = LevelSaving.Save(editor, folder.Content);

        Assert.True(draft.IsDraft);
        Assert.Contains("availableColors is empty", draft.Message);
        Assert.Equal(Path.Combine(folder.Content.Root, "Drafts", next + ".json"), draft.Path);
        // Read back from disk: the level file still has its colours, so the draft did not
        // overwrite it. The editor, checked last, keeps the broken state for further work.
        Assert.NotEmpty(GameJsonReader.Read<Level>(File.ReadAllText(folder.LevelFile(next)), "saved").availableColors);
        Assert.Empty(LevelValidator.CheckContent(folder.Content));
        Assert.Empty(editor.Level.availableColors);
    }

    /// <summary>
    /// Takes the first row with the label, so with several goals "  amount" means the first goal's.
    /// An unknown label throws.
    /// </summary>
    private static SettingRow Row(LevelEditor editor, string label) => EditorSettings.Rows(editor).First(row => row.Label == label);

    // A copy of the shipped content in a folder of its own, so saving can be tried for real.
    private sealed class TemporaryContent : IDisposable
    {
        /// <summary>
        /// The random part of the name keeps test runs from sharing a folder.
        /// </summary>
        private readonly string root = Path.Combine(Path.GetTempPath(), "pralinor-editor-" + Guid.NewGuid().ToString("N"));

        public TemporaryContent()
        {
            // Creates the root as well, which the configuration copy on the next line needs.
            Directory.CreateDirectory(Path.Combine(root, "Levels"));
            File.Copy(Path.Combine(ShippedContent.Root, "game_configuration.json"), Path.Combine(root, "game_configuration.json"));
            foreach (var file in Directory.EnumerateFiles(Path.Combine(ShippedContent.Root, "Levels")))
            {
                File.Copy(file, Path.Combine(root, "Levels", Path.GetFileName(file)));
            }

            Content = new ContentFolder(root);
        }

        public ContentFolder Content { get; }

        public string LevelFile(int number) => Path.Combine(root, "Levels", number + ".json");

        public void Dispose() => Directory.Delete(root, recursive: true);
    }
}
