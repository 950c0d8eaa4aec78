using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

/// <summary>
/// The game scene's tutorial runner: owns the dimming cover, the three text labels and the pointing hand, and
/// runs the tutorials due, one after another, when the board starts a level. One per game scene.
/// </summary>
public sealed class TutorialManager : IBoardTutorials
{
    public const string CoverPicture = "tutorial_cover";
    public const string HandPicture = "tutorial_hand";

    /// <summary>
    /// The cover lies over every resting piece and layer (0 and 1) but under a piece being swapped (10), so a demanded
    /// swap stays in sight while it animates.
    /// </summary>
    public const int CoverSortingOrder = 5;

    /// <summary>The hand is drawn over everything on the board, flights to the goal panel included.</summary>
    public const int HandSortingOrder = 200;

    /// <summary>Labels sit over the HUD but under every popup (popups start at 100), so pausing hides them.</summary>
    public const int LabelSortingOrder = 90;

    /// <summary>The rotation the hand rests at: tilted like a finger pointing along a swap.</summary>
    public const float HandRestRotation = 30f;

    /// <summary>How far the cover reaches beyond the outer cells, in cells, so the board's frame is dimmed as well.</summary>
    public const float CoverMargin = 1f;

    /// <summary>
    /// Canvas units for one world unit, for a hand that points at a HUD button: the catalogue raises the hand over a
    /// button by whole world units.
    /// </summary>
    public const float CanvasUnitsPerWorldUnit = 64f;

    /// <summary>Every tutorial text shows on a label of this size.</summary>
    public static readonly Vector2 LabelSize = new(660f, 150f);

    /// <summary>
    /// Where the hand picture's fingertip lies from the picture's centre, as a share of its size (x to the right, y
    /// downwards, before rotation). The hand is placed so that this point, not the picture's centre, is on the point a
    /// step shows; the picture is painted to match.
    /// </summary>
    public static readonly Vector2 HandFingertip = new(-0.04f, -0.455f);

    /// <summary>How far the HUD's cover reaches beyond the canvas, so a window of another shape is dimmed to its edges.</summary>
    private const float HudCoverReach = 2000f;

    // The labels' homes, in from the top and the bottom of the board's room, and how far past the room they may slide.
    private const float LabelTopDrop = 76f;
    private const float LabelBottomRise = 136f;
    private const float WordsRoomReach = 24f;

    private readonly List<TutorialBase> dueThisStart = [];

    private readonly PlayerData playerData;
    private readonly Func<int> selectedLevel;
    private GameBoard? board;
    private CancellationTokenSource? running;

    /// <summary>
    /// Sets up the scene's tutorial nodes in <paramref name="runtime"/>'s view, all hidden. <paramref name="selectedLevel"/>
    /// gives the level being played ("lastSelectedLevel"); <paramref name="language"/> is the run's language.
    /// </summary>
    public TutorialManager(GameRuntime runtime, PlayerData playerData, Func<int> selectedLevel, GameLanguage language,
        ITutorialGameUi? gameUi, TutorialBase[] tutorials)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(playerData);
        ArgumentNullException.ThrowIfNull(selectedLevel);
        ArgumentNullException.ThrowIfNull(tutorials);
        Runtime = runtime;
        this.playerData = playerData;
        this.selectedLevel = selectedLevel;
        Language = language;
        GameUi = gameUi;
        Tutorials = tutorials;
        var tree = runtime.View;
        GameFieldCover = new ViewNode(CoverPicture) { SortingOrder = CoverSortingOrder, Owner = this };
        Handle = new ViewNode(HandPicture)
        {
            SortingOrder = HandSortingOrder,
            Rotation = HandRestRotation,
            HitTestable = false,
            Owner = this,
        };
        tree.Add(GameFieldCover);
        tree.Add(Handle);
        HudCover = MakeHudCover(tree);
        TextTop = new TutorialLabel(tree, Vector3.Zero, LabelSize);
        MiddleBottom = new TutorialLabel(tree, Vector3.Zero, LabelSize);
        MiddleCenter = new TutorialLabel(tree, Vector3.Zero, LabelSize);
        LayOut(runtime.Canvas);
        OnSceneActivated();
    }

    /// <summary>
    /// Puts the labels' homes over the board's room on <paramref name="canvas"/>, so a lesson's words never hide the
    /// goals and moves it talks about, and fits the HUD's dimming around that room. A label shown now goes to its new
    /// home; the step that said it places the words again at its next line. Called when the canvas turns.
    /// </summary>
    public void LayOut(CanvasLayout canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var room = canvas.BoardArea;
        var x = canvas.BoardAreaCentre.X;
        TextTop.MoveHome(new Vector3(x, room.Min.Y + LabelTopDrop, 0f));
        MiddleBottom.MoveHome(new Vector3(x, room.Max.Y - LabelBottomRise, 0f));
        MiddleCenter.MoveHome(new Vector3(x, canvas.BoardAreaCentre.Y, 0f));
        FitHudCover(canvas);
    }

    /// <summary>
    /// The heights a label may slide between to find room on <paramref name="canvas"/>: the board's room and a little
    /// beyond, within the canvas, so the words stay off the HUD's cards above and below the board in portrait.
    /// </summary>
    public static (float Top, float Bottom) WordsRoom(CanvasLayout canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var room = canvas.BoardArea;
        return (MathF.Max(0f, room.Min.Y - WordsRoomReach), MathF.Min(canvas.Height, room.Max.Y + WordsRoomReach));
    }

    /// <summary>Every tutorial of the game in the order they are tried at a level start.</summary>
    public TutorialBase[] Tutorials { get; }

    /// <summary>The dimming overlay over the whole board; it catches the pointer for every piece it covers.</summary>
    public ViewNode GameFieldCover { get; }

    /// <summary>
    /// The dimming over the HUD around the board, shown while a step lifts a HUD widget (the goal panel, a booster
    /// button) so that the widget stands out and nothing else of the HUD can be pressed. Canvas nodes, since the HUD
    /// is; they leave the board's room free, which the board's own cover dims.
    /// </summary>
    public IReadOnlyList<ViewNode> HudCover { get; }

    /// <summary>The board whose level start last asked for tutorials.</summary>
    public GameBoard Board => board ?? throw new InvalidOperationException("No board has started a level yet.");

    /// <summary>
    /// The HUD, for its goal panel and booster buttons; none in scenes without one. The scene may set it once its HUD is
    /// built, since the HUD is made after the board that this manager serves.
    /// </summary>
    public ITutorialGameUi? GameUi { get; set; }

    public TutorialLabel TextTop { get; }

    public TutorialLabel MiddleBottom { get; }

    public TutorialLabel MiddleCenter { get; }

    /// <summary>The pointing hand, in board space unless a step points at a HUD button.</summary>
    public ViewNode Handle { get; }

    /// <summary>The points the hand's fingertip moves between while a step points, in the hand's space; none otherwise.</summary>
    public (Vector3 from, Vector3 to)? HandPath { get; set; }

    public GameRuntime Runtime { get; }

    /// <summary>The run's language, which picks every tutorial text.</summary>
    public GameLanguage Language { get; set; }

    /// <summary>The level being played.</summary>
    public int SelectedLevel => selectedLevel();

    public PlayerData PlayerData => playerData;

    /// <summary>Cancelled when the running tutorial is stopped; a step's waits end with it.</summary>
    public CancellationToken Token => running?.Token ?? CancellationToken.None;

    /// <summary>The tutorial started at the last level start, while it runs; none otherwise.</summary>
    public TutorialBase? Running { get; private set; }

    /// <summary>True when some tutorial is due for the selected level; the win popup asks it for the next level.</summary>
    public bool NextLevelHasTutorial => Array.Exists(Tutorials, tutorial => tutorial.IsActive(this));

    /// <summary>Hides the labels, the cover and the hand; called each time the game scene becomes active.</summary>
    public void OnSceneActivated()
    {
        TextTop.Hide();
        MiddleBottom.Hide();
        MiddleCenter.Hide();
        GameFieldCover.Visible = false;
        ShowHudCover(false);
        Handle.Visible = false;
    }

    /// <summary>Shows or hides the HUD's cover.</summary>
    public void ShowHudCover(bool shown)
    {
        foreach (var part in HudCover)
        {
            part.Visible = shown;
        }
    }

    /// <summary>
    /// The position the hand node takes so that its fingertip (<see cref="HandFingertip"/>, turned with the hand) is
    /// on <paramref name="point"/>, in the hand's space.
    /// </summary>
    public Vector3 HandPositionFor(Vector3 point)
    {
        var size = Handle.Size * Handle.Scale;
        var tip = HandFingertip * size;
        // The tip is measured downwards, like the screen; a board whose rows run up the world turns it over.
        var down = Handle.Space == ViewSpace.Canvas || board is null || LessonCanvas.RowsRunDown(Board);
        var radians = (down ? Handle.Rotation : -Handle.Rotation) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var turned = new Vector2((tip.X * cos) - (tip.Y * sin), (tip.X * sin) + (tip.Y * cos));
        return point - new Vector3(turned.X, down ? turned.Y : -turned.Y, 0f);
    }

    /// <summary>The board's hook at the start of play: remembers the board and runs the tutorials due.</summary>
    public void StartLevelTutorials(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (!ReferenceEquals(board.Runtime, Runtime))
        {
            throw new ArgumentException("The board runs on another runtime than the tutorial nodes.", nameof(board));
        }

        this.board = board;
        StartTutorials();
    }

    /// <summary>
    /// Runs the tutorials that <see cref="TutorialBase.IsActive"/> for the selected level, one after another in
    /// catalogue order, each once per level start; a tutorial still running from an earlier start of the level is
    /// stopped first. A level that brings several pieces teaches them all at its first start, so a player who wins it
    /// at once has still met every one.
    /// </summary>
    public void StartTutorials()
    {
        StopTutorial();
        dueThisStart.Clear();
        dueThisStart.AddRange(Tutorials.Where(tutorial => tutorial.IsActive(this)));
        RunNextDue();
    }

    private void RunNextDue()
    {
        while (dueThisStart.Count > 0)
        {
            var due = dueThisStart[0];
            dueThisStart.RemoveAt(0);
            // An earlier lesson of this start may have settled what this one needed.
            if (!due.IsActive(this))
            {
                continue;
            }

            FitCoverToBoard();
            running = new CancellationTokenSource();
            Running = due;
            due.Run(this);
            return;
        }
    }

    /// <summary>
    /// Stops the running tutorial where it stands (the level is left or restarted): its spotlight comes down at once and
    /// nothing more is recorded.
    /// </summary>
    public void StopTutorial()
    {
        if (running is null)
        {
            return;
        }

        // Taken down here rather than when the stopped flow next resumes, so a tutorial started right after is left alone.
        Running?.SpotlightOff(this);
        dueThisStart.Clear();
        Board.IsTutorialMode = false;
        running.Cancel();
        running.Dispose();
        running = null;
        Running = null;
    }

    /// <summary>The label a text position names.</summary>
    public TutorialLabel Label(TutorialBase.TextPosition position) => position switch
    {
        TutorialBase.TextPosition.Top => TextTop,
        TutorialBase.TextPosition.MiddleBottom => MiddleBottom,
        TutorialBase.TextPosition.MiddleCenter => MiddleCenter,
        _ => throw new ArgumentOutOfRangeException(nameof(position), position, "Not a tutorial text position."),
    };

    /// <summary>Called by a tutorial when the last step of the run that <paramref name="token"/> belongs to is over.</summary>
    internal void OnTutorialEnded(CancellationToken token)
    {
        if (running is not null && running.Token == token)
        {
            running?.Dispose();
            running = null;
            Running = null;
            RunNextDue();
        }
    }

    private ViewNode[] MakeHudCover(ViewTree tree) => Enumerable.Range(0, 4).Select(_ =>
    {
        var node = new ViewNode(CoverPicture, ViewSpace.Canvas)
        {
            SortingOrder = CoverSortingOrder,
            HitTestable = true,
            Visible = false,
            Owner = this,
        };
        tree.Add(node);
        return node;
    }).ToArray();

    // Four pieces around the board's room, reaching far past the canvas's edges over the bars beside it.
    private void FitHudCover(CanvasLayout canvas)
    {
        var room = canvas.BoardArea;
        var far = HudCoverReach;
        CanvasRect[] parts =
        [
            new(new Vector2(-far, -far), new Vector2(room.Min.X, canvas.Height + far)),
            new(new Vector2(room.Max.X, -far), new Vector2(canvas.Width + far, canvas.Height + far)),
            new(new Vector2(room.Min.X, -far), new Vector2(room.Max.X, room.Min.Y)),
            new(new Vector2(room.Min.X, room.Max.Y), new Vector2(room.Max.X, canvas.Height + far)),
        ];
        for (var index = 0; index < parts.Length; index++)
        {
            HudCover[index].Position = new Vector3((parts[index].Min + parts[index].Max) / 2, 0f);
            HudCover[index].Size = parts[index].Max - parts[index].Min;
        }
    }

    // The cover spans the board as laid out for this level, whatever its size.
    private void FitCoverToBoard()
    {
        var level = Board.level;
        var first = Board.GetCellPosition(0, 0);
        var last = Board.GetCellPosition(level.width - 1, level.height - 1);
        GameFieldCover.Position = (first + last) / 2;
        GameFieldCover.Size = new Vector2(
            Math.Abs(last.X - first.X) + 1 + (2 * CoverMargin),
            Math.Abs(last.Y - first.Y) + 1 + (2 * CoverMargin));
    }
}
