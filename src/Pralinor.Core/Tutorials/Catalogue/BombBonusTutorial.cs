/// <summary>An L of five makes a wrapped candy.</summary>
public sealed class BombBonusTutorial(int tutorialLevel) : TutorialBase(nameof(BombBonusTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Match candies in an L or T shape to make a wrapped candy!",
        "Собери конфеты буквой Г или Т, чтобы получить конфету-бомбу!",
        "¡Combina caramelos en forma de L o T para crear un caramelo envuelto!",
        "Associe des bonbons en L ou en T pour créer un bonbon emballé\u00A0!",
        "Kombiniere Bonbons in L- oder T-Form, um ein eingewickeltes Bonbon zu machen!",
    ];

    private bool bombBonusCompleted;

    /// <summary>
    /// Six cells for a match of five: (1,4), (2,4), (3,4) form one arm and (3,4), (3,3), (3,2) the
    /// other, sharing the corner (3,4). The sixth, (4,4), is where the missing corner candy starts,
    /// so the move goes from (4,4) to (3,4). SetCompleted runs only after DemandMove has finished.
    /// </summary>
    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            await DemandMove(m, [(1, 4), (2, 4), (3, 4), (4, 4), (3, 3), (3, 2)], TextPosition.Top, Step1Text,
                CellPoint(m, 4, 4), CellPoint(m, 3, 4), OnTurn, () => bombBonusCompleted);
            SetCompleted(m);
        }),
    ];

    public void OnTurn() => bombBonusCompleted = true;
}
