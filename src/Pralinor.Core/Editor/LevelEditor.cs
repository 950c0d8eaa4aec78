using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Core.Editor;

/// <summary>
/// The level being edited, with every change a level maker can make to it and undo and redo of each. The editor
/// owns its level: callers read <see cref="Level"/> and change it only through these operations, so each change is
/// one undoable step and raises <see cref="Revision"/>.
/// </summary>
public sealed class LevelEditor
{
    private readonly Stack<string> undo = new();
    private readonly Stack<string> redo = new();
    private string? strokeStart;
    private IReadOnlyList<string>? problems;

    /// <summary>Edits a copy of <paramref name="level"/>, saved as level <paramref name="levelNumber"/>.</summary>
    /// <param name="level">The level to start from; the editor never changes it.</param>
    /// <param name="levelNumber">The number the level is saved under.</param>
    /// <param name="configuration">The configuration the level is played with, which its checks measure it against.</param>
    public LevelEditor(Level level, int levelNumber, GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentOutOfRangeException.ThrowIfLessThan(configuration.maxFieldSize, 1);
        Level = Copy(LevelWriter.Write(level));
        LevelNumber = levelNumber;
        Configuration = configuration;
        Selected = Palette.DefaultIndex;
    }

    /// <summary>A fresh board of random candies with a moves limit, five colours, one goal and rising stars.</summary>
    public static LevelEditor New(int levelNumber, GameConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var side = Math.Min(8, configuration.maxFieldSize);
        var level = new Level
        {
            id = levelNumber,
            width = side,
            height = side,
            limitType = LimitType.Moves,
            limit = 25,
            goals = [new CollectCandyGoal { candyType = CandyColor.Red, amount = 20 }],
            availableColors = [CandyColor.Blue, CandyColor.Green, CandyColor.Orange, CandyColor.Purple, CandyColor.Red],
            score1 = 2000,
            score2 = 4000,
            score3 = 6000,
            awardSpecialCandies = true,
            availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(booster => booster, _ => true),
        };
        level.tiles = [.. Enumerable.Range(0, side * side).Select(_ => PaletteEntry.ClearedCell())];
        return new LevelEditor(level, levelNumber, configuration);
    }

    public Level Level { get; private set; }

    /// <summary>The number the level is saved under (its file name and id).</summary>
    public int LevelNumber { get; }

    public GameConfiguration Configuration { get; }

    /// <summary>The largest width and height the game builds.</summary>
    public int MaxFieldSize => Configuration.maxFieldSize;

    /// <summary>Rises with every change, undo and redo, so a view or a difficulty run knows its level is stale.</summary>
    public int Revision { get; private set; }

    /// <summary>The palette entry that painting puts down, as an index into <see cref="Palette.Entries"/>.</summary>
    public int Selected { get; private set; }

    public PaletteEntry SelectedEntry => Palette.Entries[Selected];

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>What stops the level from being played, by the same checks as the level validator; empty when it is sound.</summary>
    public IReadOnlyList<string> Problems => problems ??= LevelChecks.Check(Copy(LevelWriter.Write(Level)), LevelNumber, Configuration);

    /// <summary>The level file's text as it would be saved.</summary>
    public string Text => LevelWriter.Write(Level);

    /// <summary>Selects the palette entry at <paramref name="index"/>, wrapping round the ends.</summary>
    public void Select(int index) => Selected = ((index % Palette.Entries.Count) + Palette.Entries.Count) % Palette.Entries.Count;

    /// <summary>Starts a drag of the mouse: every cell painted until <see cref="EndStroke"/> is one undo step.</summary>
    public void BeginStroke() => strokeStart ??= LevelWriter.Write(Level);

    public void EndStroke()
    {
        if (strokeStart is not null && strokeStart != LevelWriter.Write(Level))
        {
            undo.Push(strokeStart);
            redo.Clear();
        }

        strokeStart = null;
    }

    /// <summary>
    /// Puts the selected entry on cell (x, y). A 2×2 piece covers (x, y) to (x + 1, y + 1) and is refused where
    /// it would not fit; a piece painted over part of a 2×2 square clears that square first. Returns whether the
    /// level changed.
    /// </summary>
    public bool Paint(int x, int y) => Change(() => PaintCell(SelectedEntry, x, y));

    /// <summary>Clears cell (x, y) to a random candy with no layer; on a 2×2 square the whole square.</summary>
    public bool Clear(int x, int y) => Change(() =>
    {
        if (!Inside(x, y))
        {
            return false;
        }

        var clearedSquare = ClearSquareAt(x, y);
        return Put(x, y, PaletteEntry.ClearedCell()) || clearedSquare;
    });

    /// <summary>Changes the board's size, keeping each cell where it was; new cells hold random candies.</summary>
    public bool Resize(int width, int height) => Change(() =>
    {
        width = Math.Clamp(width, 1, MaxFieldSize);
        height = Math.Clamp(height, 1, MaxFieldSize);
        if (width == Level.width && height == Level.height)
        {
            return false;
        }

        var tiles = new List<LevelTile?>(width * height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                tiles.Add(x < Level.width && y < Level.height ? Level.tiles[x + (y * Level.width)] : PaletteEntry.ClearedCell());
            }
        }

        Level.width = width;
        Level.height = height;
        Level.tiles = tiles;
        ClearBrokenSquares();
        return true;
    });

    /// <summary>Applies a change to the level's settings (limit, colours, goals, stars) as one undoable step.</summary>
    public bool ChangeSettings(Func<Level, bool> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        return Change(() => change(Level));
    }

    public bool Undo() => Restore(undo, redo);

    public bool Redo() => Restore(redo, undo);

    private bool Restore(Stack<string> from, Stack<string> to)
    {
        if (!from.TryPop(out var text))
        {
            return false;
        }

        to.Push(LevelWriter.Write(Level));
        Level = Copy(text);
        Changed();
        return true;
    }

    private bool Change(Func<bool> change)
    {
        var before = strokeStart is null ? LevelWriter.Write(Level) : null;
        if (!change())
        {
            return false;
        }

        if (before is not null)
        {
            undo.Push(before);
            redo.Clear();
        }

        Changed();
        return true;
    }

    private void Changed()
    {
        Revision++;
        problems = null;
    }

    private bool PaintCell(PaletteEntry entry, int x, int y)
    {
        if (!Inside(x, y) || (entry.CoversTwoByTwo && !Inside(x + 1, y + 1)))
        {
            return false;
        }

        var cells = entry.CoversTwoByTwo ? new[] { (x, y), (x + 1, y), (x, y + 1), (x + 1, y + 1) } : [(x, y)];
        var changed = false;
        foreach (var (cx, cy) in cells)
        {
            changed |= ClearSquareAt(cx, cy);
        }

        foreach (var (cx, cy) in cells)
        {
            changed |= Put(cx, cy, entry.Paint(Level.tiles[cx + (cy * Level.width)]));
        }

        return changed;
    }

    // Clears the whole square that (x, y) belongs to, so no stray part of a 2×2 piece is ever left behind.
    private bool ClearSquareAt(int x, int y)
    {
        foreach (var (left, top) in TwoByTwoPlacement.Squares(Level))
        {
            if (x >= left && x <= left + 1 && y >= top && y <= top + 1)
            {
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        Put(left + dx, top + dy, PaletteEntry.ClearedCell());
                    }
                }

                return true;
            }
        }

        return false;
    }

    // After a resize cut a square, its remaining cells would be blocks that can never be hit.
    private void ClearBrokenSquares()
    {
        var whole = new HashSet<(int, int)>();
        foreach (var (left, top) in TwoByTwoPlacement.Squares(Level))
        {
            whole.UnionWith([(left, top), (left + 1, top), (left, top + 1), (left + 1, top + 1)]);
        }

        for (var y = 0; y < Level.height; y++)
        {
            for (var x = 0; x < Level.width; x++)
            {
                if (Level.tiles[x + (y * Level.width)] is SpecialBlockTile block && TwoByTwoPlacement.IsMultiCellType(block.type) && !whole.Contains((x, y)))
                {
                    Put(x, y, PaletteEntry.ClearedCell());
                }
            }
        }
    }

    private bool Put(int x, int y, LevelTile cell)
    {
        var index = x + (y * Level.width);
        if (LevelWriter.WriteCell(Level.tiles[index]) == LevelWriter.WriteCell(cell))
        {
            return false;
        }

        Level.tiles[index] = cell;
        return true;
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Level.width && y < Level.height;

    private static Level Copy(string text) => GameJsonReader.Read<Level>(text, "the edited level");
}
