using System.Numerics;
using System.Text;
using Pralinor.Core;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Tutorials;

/// <summary>A headless board with a tutorial manager over it, and a HUD with a goal panel and booster buttons.</summary>
internal sealed class TutorialFixture
{
    public const int Size = 9;

    // Four colours in a cycle that never lines up three, so a board drawn from it has no match and no move of its own.
    private static readonly string[] Background = ["B", "Y", "P", "O"];

    public TutorialFixture(string text, int selectedLevel, GameLanguage language, params TutorialBase[] tutorials)
        : this(HeadlessBoard.FromText(text), selectedLevel, language, tutorials)
    {
    }

    private TutorialFixture(HeadlessBoard headless, int selectedLevel, GameLanguage language, TutorialBase[] tutorials)
    {
        Headless = headless;
        SelectedLevel = selectedLevel;
        Hud = new TestGameUi(Headless.Runtime.View);
        Manager = new TutorialManager(Headless.Runtime, Headless.PlayerData, () => SelectedLevel, language, Hud, tutorials);
    }

    /// <summary>Shipped level <paramref name="level"/> as the game builds it from its file, with these lessons over it.</summary>
    public static TutorialFixture OnShippedLevel(int level, int seed, GameLanguage language, params TutorialBase[] tutorials) =>
        new(HeadlessBoard.Load(() => FileUtils.LoadJsonFile<Level>("Levels/" + level), seed,
            () => FileUtils.LoadJsonFile<GameConfiguration>("game_configuration")), level, language, tutorials);

    /// <summary>
    /// Records as done every lesson of <paramref name="catalogue"/> that comes before <paramref name="lesson"/> on its
    /// level, so that <paramref name="lesson"/> is the first to run there.
    /// </summary>
    public static void CompleteEarlierLessons(IKeyValueStore store, TutorialBase[] catalogue, TutorialBase lesson)
    {
        foreach (var earlier in catalogue.TakeWhile(tutorial => !ReferenceEquals(tutorial, lesson))
                     .Where(tutorial => tutorial.TutorialLevel == lesson.TutorialLevel))
        {
            store.SetString(StoreKeys.Tutorial(earlier.TutorialKey), PlayerData.TutorialCompleted);
        }
    }

    public HeadlessBoard Headless { get; }

    public GameBoard Board => Headless.Board;

    public TutorialManager Manager { get; }

    public TestGameUi Hud { get; }

    public int SelectedLevel { get; set; }

    public int Lifted => TutorialManager.CoverSortingOrder + 1;

    /// <summary>
    /// A 9×9 board of the background cycle with the demanded move drawn in: every lifted cell red except
    /// <paramref name="gap"/>, which is green, so moving a red piece into the gap completes the lifted line.
    /// </summary>
    public static string DemandedMoveBoard(IEnumerable<(int x, int y)> lifted, (int x, int y) gap,
        IReadOnlyDictionary<(int x, int y), string>? extra = null)
    {
        var red = lifted.ToHashSet();
        var text = new StringBuilder();
        for (var y = 0; y < Size; y++)
        {
            var row = new string[Size];
            for (var x = 0; x < Size; x++)
            {
                row[x] = extra is not null && extra.TryGetValue((x, y), out var token) ? token
                    : (x, y) == gap ? "G"
                    : red.Contains((x, y)) ? "R"
                    : Background[(x + (2 * y)) % 4];
            }

            text.AppendLine(string.Join(' ', row));
        }

        return text.ToString();
    }

    /// <summary>Play begins as the game scene starts it: the tutorials first, then the board's own start.</summary>
    public void StartGame()
    {
        Manager.StartLevelTutorials(Board);
        Board.StartGame();
    }

    public void Step(double seconds) => Headless.Step(seconds);

    public int OrderAt(int x, int y) => Board.GetTile(x, y)!.view.SortingOrder;

    public bool IsCompleted(TutorialBase tutorial) => Headless.PlayerData.IsTutorialCompleted(tutorial.TutorialKey);

    /// <summary>The shown label texts, top to middle-centre, "-" for a hidden one.</summary>
    public string ShownTexts() =>
        string.Join(" | ", TutorialBase.TextLabels(Manager).Select(label => label.IsShown ? label.Text : "-"));

    internal sealed class TestGameUi : ITutorialGameUi
    {
        private readonly Dictionary<BoosterType, ViewNode> buttons = [];

        public TestGameUi(ViewTree tree)
        {
            GoalPanel = new ViewNode("goal_panel", ViewSpace.Canvas) { Position = new Vector3(1100f, 80f, 0f), SortingOrder = 2 };
            tree.Add(GoalPanel);
            foreach (var type in new[] { BoosterType.Lollipop, BoosterType.Bomb, BoosterType.ColorBomb })
            {
                var button = new ViewNode("booster_button", ViewSpace.Canvas)
                {
                    Position = new Vector3(400f + (100f * (int)type), 660f, 0f),
                    SortingOrder = 1,
                    HitTestable = false,
                };
                tree.Add(button);
                buttons[type] = button;
            }
        }

        public ViewNode GoalPanel { get; }

        public ViewNode? FindBoosterButton(BoosterType boosterType) => buttons.GetValueOrDefault(boosterType);

        public int AmountsShown { get; private set; }

        public void ShowBoosterAmounts() => AmountsShown++;
    }
}
