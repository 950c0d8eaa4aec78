namespace Pralinor.Core.Editor;

/// <summary>
/// The editor screen's state and decisions: which panel the keyboard works on, the board cursor, the chosen
/// setting row, the help and the question before leaving, and the line that tells the level maker what the
/// last action did. The window hands it the keys as <see cref="EditorCommand"/>s and the mouse as cells, palette
/// entries and rows, and draws what it holds.
/// </summary>
public sealed class EditorSession(LevelEditor editor, ContentFolder content)
{
    private int painting = -1;

    public LevelEditor Editor { get; } = editor ?? throw new ArgumentNullException(nameof(editor));

    public ContentFolder Content { get; } = content ?? throw new ArgumentNullException(nameof(content));

    public EditorPanel Panel { get; private set; } = EditorPanel.Board;

    public (int X, int Y) Cursor { get; private set; }

    public int SettingIndex { get; private set; }

    public bool IsHelpShown { get; private set; }

    /// <summary>True while the editor asks whether to leave with changes not saved: Apply leaves, Back stays.</summary>
    public bool IsAskingToLeave { get; private set; }

    /// <summary>True once the level maker chose to leave; the window then closes.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>True when the level maker asked to play the level; the window takes it and calls <see cref="PlayStarted"/>.</summary>
    public bool WantsToPlay { get; private set; }

    /// <summary>What the last action did, for the status line.</summary>
    public string Status { get; private set; } = "Editing level " + editor?.LevelNumber + ". F1 lists the keys.";

    /// <summary>The revision last saved, so leaving asks first only when something would be lost.</summary>
    public int SavedRevision { get; private set; }

    public bool HasUnsavedChanges => Editor.Revision != SavedRevision;

    /// <summary>The keys of the editor and what they do, for the help.</summary>
    public static IReadOnlyList<(string Keys, string Does)> Shortcuts { get; } =
    [
        ("Left mouse", "paint the chosen piece or layer; drag to paint many cells"),
        ("Right mouse", "clear a cell (a 2×2 piece goes whole)"),
        ("Tab / Shift+Tab", "move between the board, the palette and the settings"),
        ("Arrows", "move the cursor, the palette choice or the setting row"),
        ("Left / Right", "in the settings: change the value (Shift: ten steps)"),
        ("Space or Enter", "paint the cursor's cell, or step the setting up"),
        ("Delete", "clear the cursor's cell, or remove the goal"),
        ("Ctrl+Arrows", "make the board narrower, wider, shorter or taller"),
        ("Ctrl+Z / Ctrl+Y", "undo / redo"),
        ("Ctrl+S", "save (a level with problems is saved as a draft)"),
        ("P", "play the level in the game; Esc there comes back here"),
        ("F1", "show or hide this help"),
        ("Esc", "close the help, or leave the editor"),
    ];

    /// <summary>Carries out one key's command.</summary>
    public void Handle(EditorCommand command)
    {
        if (IsAskingToLeave)
        {
            AnswerLeave(command);
            return;
        }

        if (IsHelpShown && command is EditorCommand.Help or EditorCommand.Back)
        {
            IsHelpShown = false;
            return;
        }

        switch (command)
        {
            case EditorCommand.Help:
                IsHelpShown = true;
                break;
            case EditorCommand.Back:
                Leave();
                break;
            case EditorCommand.NextPanel:
                Panel = (EditorPanel)(((int)Panel + 1) % 3);
                break;
            case EditorCommand.PreviousPanel:
                Panel = (EditorPanel)(((int)Panel + 2) % 3);
                break;
            case EditorCommand.Undo:
                Say(Editor.Undo() ? "Undone." : "Nothing to undo.");
                break;
            case EditorCommand.Redo:
                Say(Editor.Redo() ? "Redone." : "Nothing to redo.");
                break;
            case EditorCommand.Save:
                Save();
                break;
            case EditorCommand.Play:
                Play();
                break;
            case EditorCommand.NarrowerBoard or EditorCommand.WiderBoard or EditorCommand.ShorterBoard or EditorCommand.TallerBoard:
                ResizeBy(command);
                break;
            default:
                HandleInPanel(command);
                break;
        }
    }

    /// <summary>A mouse button went down on a cell: the left paints and starts a stroke, the right clears.</summary>
    public void PressCell(int x, int y, bool clear)
    {
        Panel = EditorPanel.Board;
        Cursor = (x, y);
        if (clear)
        {
            Editor.Clear(x, y);
            return;
        }

        Editor.BeginStroke();
        painting = Editor.Selected;
        PaintAt(x, y);
    }

    /// <summary>The mouse moved onto a cell with the left button held: the stroke paints it too.</summary>
    public void DragOverCell(int x, int y)
    {
        if (painting >= 0)
        {
            Cursor = (x, y);
            PaintAt(x, y);
        }
    }

    /// <summary>The mouse button was let go: the stroke is one undo step.</summary>
    public void Release()
    {
        if (painting >= 0)
        {
            Editor.EndStroke();
            painting = -1;
        }
    }

    public void ChooseEntry(int index)
    {
        Editor.Select(index);
        Say(Editor.SelectedEntry.Name + " chosen.");
    }

    /// <summary>A click on a setting row: the left side steps it down, the right side up.</summary>
    public void AdjustSetting(int row, int steps)
    {
        var rows = EditorSettings.Rows(Editor);
        if (row < 0 || row >= rows.Count)
        {
            return;
        }

        Panel = EditorPanel.Settings;
        SettingIndex = row;
        rows[row].Adjust(steps);
    }

    /// <summary>The window has started the level in the game.</summary>
    public void PlayStarted() => WantsToPlay = false;

    /// <summary>The level maker is back from playing the level.</summary>
    public void PlaytestEnded() => Say("Back in the editor. P plays the level again.");

    private void HandleInPanel(EditorCommand command)
    {
        switch (Panel)
        {
            case EditorPanel.Board:
                HandleOnBoard(command);
                break;
            case EditorPanel.Palette:
                var step = command switch
                {
                    EditorCommand.Left or EditorCommand.Up => -1,
                    EditorCommand.Right or EditorCommand.Down => 1,
                    EditorCommand.FarLeft => -10,
                    EditorCommand.FarRight => 10,
                    _ => 0,
                };
                if (step != 0)
                {
                    ChooseEntry(Editor.Selected + step);
                }
                else if (command == EditorCommand.Apply)
                {
                    Panel = EditorPanel.Board;
                }

                break;
            case EditorPanel.Settings:
                HandleInSettings(command);
                break;
        }
    }

    private void HandleOnBoard(EditorCommand command)
    {
        var (x, y) = Cursor;
        (x, y) = command switch
        {
            EditorCommand.Left => (x - 1, y),
            EditorCommand.Right => (x + 1, y),
            EditorCommand.Up => (x, y - 1),
            EditorCommand.Down => (x, y + 1),
            _ => (x, y),
        };
        Cursor = (Math.Clamp(x, 0, Editor.Level.width - 1), Math.Clamp(y, 0, Editor.Level.height - 1));
        if (command == EditorCommand.Apply)
        {
            PaintAt(Cursor.X, Cursor.Y);
        }
        else if (command == EditorCommand.Remove)
        {
            Editor.Clear(Cursor.X, Cursor.Y);
        }
    }

    private void HandleInSettings(EditorCommand command)
    {
        var rows = EditorSettings.Rows(Editor);
        SettingIndex = Math.Clamp(SettingIndex, 0, rows.Count - 1);
        switch (command)
        {
            case EditorCommand.Up:
                SettingIndex = Math.Max(0, SettingIndex - 1);
                break;
            case EditorCommand.Down:
                SettingIndex = Math.Min(rows.Count - 1, SettingIndex + 1);
                break;
            case EditorCommand.Left or EditorCommand.Right or EditorCommand.FarLeft or EditorCommand.FarRight or EditorCommand.Apply:
                rows[SettingIndex].Adjust(command switch
                {
                    EditorCommand.Left => -1,
                    EditorCommand.FarLeft => -10,
                    EditorCommand.FarRight => 10,
                    _ => 1,
                });
                break;
            case EditorCommand.Remove when rows[SettingIndex].Remove is { } remove:
                remove();
                SettingIndex = Math.Min(SettingIndex, EditorSettings.Rows(Editor).Count - 1);
                break;
        }
    }

    private void PaintAt(int x, int y)
    {
        var entry = Editor.SelectedEntry;
        if (!Editor.Paint(x, y) && entry.CoversTwoByTwo && (x + 1 >= Editor.Level.width || y + 1 >= Editor.Level.height))
        {
            Say(entry.Name + " covers 2×2 cells and does not fit at (" + x + ", " + y + ").");
        }
    }

    private void ResizeBy(EditorCommand command)
    {
        var level = Editor.Level;
        var (width, height) = command switch
        {
            EditorCommand.NarrowerBoard => (level.width - 1, level.height),
            EditorCommand.WiderBoard => (level.width + 1, level.height),
            EditorCommand.ShorterBoard => (level.width, level.height - 1),
            _ => (level.width, level.height + 1),
        };
        Say(Editor.Resize(width, height)
            ? "The board is " + Editor.Level.width + " × " + Editor.Level.height + "."
            : "The board stays " + level.width + " × " + level.height + " (1 to " + Editor.MaxFieldSize + " a side).");
        Cursor = (Math.Min(Cursor.X, Editor.Level.width - 1), Math.Min(Cursor.Y, Editor.Level.height - 1));
    }

    private void Save()
    {
        var outcome = LevelSaving.Save(Editor, Content);
        if (outcome.Path is not null && !outcome.IsDraft)
        {
            SavedRevision = Editor.Revision;
        }

        Say(outcome.Message);
    }

    private void Play()
    {
        if (Editor.Problems.Count > 0)
        {
            Say("The level cannot be played: " + Editor.Problems[0]);
            return;
        }

        WantsToPlay = true;
    }

    private void Leave()
    {
        if (HasUnsavedChanges)
        {
            IsAskingToLeave = true;
            Say("Leave without saving? Enter leaves, Esc stays.");
            return;
        }

        HasLeft = true;
    }

    private void AnswerLeave(EditorCommand command)
    {
        if (command == EditorCommand.Apply)
        {
            HasLeft = true;
        }
        else if (command == EditorCommand.Back)
        {
            IsAskingToLeave = false;
            Say("Still editing.");
        }
    }

    private void Say(string status) => Status = status;
}
