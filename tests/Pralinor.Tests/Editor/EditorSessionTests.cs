/*
 * Drives an EditorSession through commands and pointer calls, with no window, and reads the result
 * from the session and its LevelEditor. Each test builds its own session on a new level 99, so
 * edits and undo history are not shared. Commands act on the panel in focus, so their order
 * matters: a test moves to a panel before it steps or applies there.
 */
using Pralinor.Core;
using Pralinor.Core.Editor;
using Pralinor.Game.Common;
using Pralinor.Tests.Model;

namespace Pralinor.Tests.Editor;

public sealed class EditorSessionTests
{
    private static readonly GameConfiguration ShippedConfiguration =
        new ContentFolder(ShippedContent.Root).LoadJsonFile<GameConfiguration>("game_configuration");

    /// <summary>
    /// The content folder does not exist, so these tests must not depend on reading or saving a
    /// level there.
    /// </summary>
    private static EditorSession Session() =>
        new(LevelEditor.New(levelNumber: 99, ShippedConfiguration), new ContentFolder(Path.Combine(Path.GetTempPath(), "pralinor-no-such-content")));

    [Fact]
    public void The_keyboard_alone_paints_changes_settings_resizes_and_undoes()
    {
        var session = Session();
        // Negative when Hole stands before the selected entry: index 2 against 5 gives -3, so the
        // loop below presses Left three times. Were Hole after the selection, the loop would not
        // run and the name check would fail.
        var holeSteps = Palette.IndexOf("Hole") - session.Editor.Selected;

        session.Handle(EditorCommand.NextPanel);
        for (var step = 0; step > holeSteps; step--)
        {
            session.Handle(EditorCommand.Left);
        }

        Assert.Equal("Hole", session.Editor.SelectedEntry.Name);
        session.Handle(EditorCommand.Apply);
        Assert.Equal(EditorPanel.Board, session.Panel);
        session.Handle(EditorCommand.Right);
        session.Handle(EditorCommand.Down);
        session.Handle(EditorCommand.Apply);
        // Tiles are stored row by row: column 1, row 1 of the 8 wide board is index 9.
        Assert.IsType<HoleTile>(session.Editor.Level.tiles[1 + (1 * 8)]);

        session.Handle(EditorCommand.PreviousPanel);
        Assert.Equal(EditorPanel.Settings, session.Panel);
        for (var row = 0; row < 3; row++)
        {
            session.Handle(EditorCommand.Down);
        }

        // One FarRight on the fourth settings row takes the limit from 25 to 35.
        session.Handle(EditorCommand.FarRight);
        Assert.Equal(35, session.Editor.Level.limit);

        session.Handle(EditorCommand.WiderBoard);
        Assert.Equal(9, session.Editor.Level.width);
        session.Handle(EditorCommand.WiderBoard);
        Assert.Equal(9, session.Editor.Level.width);
        Assert.Contains("1 to 9", session.Status);

        // Three undos cover the widening, the limit and the painted hole. The refused second
        // widening left no step, or the hole would still be there.
        for (var step = 0; step < 3; step++)
        {
            session.Handle(EditorCommand.Undo);
        }

        Assert.Equal((8, 25), (session.Editor.Level.width, session.Editor.Level.limit));
        Assert.IsNotType<HoleTile>(session.Editor.Level.tiles[1 + (1 * 8)]);
    }

    [Fact]
    public void Leaving_asks_first_only_with_unsaved_changes_and_help_closes_before_anything_else()
    {
        var untouched = Session();
        untouched.Handle(EditorCommand.Back);
        Assert.True(untouched.HasLeft);

        var session = Session();
        // Painting one cell gives the session an unsaved change, without which Back leaves at
        // once.
        session.ChooseEntry(Palette.IndexOf("Hole"));
        session.PressCell(0, 0, clear: false);
        session.Release();
        session.Handle(EditorCommand.Help);
        session.Handle(EditorCommand.Back);
        Assert.False(session.IsHelpShown);
        Assert.False(session.HasLeft);

        session.Handle(EditorCommand.Back);
        Assert.True(session.IsAskingToLeave);
        // A second Back answers the question with no and keeps the session open; only Apply,
        // below, confirms leaving.
        session.Handle(EditorCommand.Back);
        Assert.False(session.IsAskingToLeave);
        Assert.False(session.HasLeft);

        session.Handle(EditorCommand.Back);
        session.Handle(EditorCommand.Apply);
        Assert.True(session.HasLeft);
    }

    [Fact]
    public void A_level_with_a_problem_is_not_played_and_says_why()
    {
        var session = Session();
        session.Editor.ChangeSettings(level =>
        {
            level.goals.Clear();
            return true;
        });

        session.Handle(EditorCommand.Play);

        Assert.False(session.WantsToPlay);
        Assert.Contains("no goals", session.Status);
    }
}
