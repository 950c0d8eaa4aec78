/// <summary>Ice holds its candies, and breaks when they are lined up with others; such a match is demanded.</summary>
public sealed class CrystalUnderGemTutorial(int tutorialLevel) : TutorialBase(nameof(CrystalUnderGemTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Ice holds its candies still. Line up other candies with them to break the ice!",
        "Лёд не даёт конфетам двигаться. Собирай с ними ряды из других конфет, чтобы разбить лёд!",
        "El hielo inmoviliza sus caramelos. ¡Alinea otros caramelos con ellos para romper el hielo!",
        "La glace immobilise ses bonbons. Aligne d’autres bonbons avec eux pour briser la glace\u00A0!",
        "Eis hält seine Bonbons fest. Bringe andere Bonbons mit ihnen in eine Reihe, um es zu zerbrechen!",
    ];

    /// <summary>
    /// Asks for the swap itself, after Step1Text has explained the rule; both arrays keep the order
    /// English, Russian, Spanish, French, German.
    /// </summary>
    public static readonly string[] Step2Text =
    [
        "Line up a candy with the frozen ones!",
        "Поставь конфету в ряд с замороженными!",
        "¡Alinea un caramelo con los congelados!",
        "Aligne un bonbon avec les bonbons gelés\u00A0!",
        "Bringe ein Bonbon mit den gefrorenen in eine Reihe!",
    ];

    /// <summary>
    /// Starts false and turns true in OnTurn, which is what ends the demand in the second step.
    /// Only one step waits on it, so no reset is needed between steps.
    /// </summary>
    private bool crystalUnderGemTutorialCompleted;

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // The inner m is the lambda's own parameter and hides the step's m. The block is given
            // by fixed coordinates, so it must be kept in line with the level's layout.
            await Explain(m, m => LiftPieces(m, TutorialCells.Block(0, 8, 4, 7)), TextPosition.Top, Step1Text, 5);
            SetCompleted(m);
        }),
        new(async m =>
        {
            // Moving the candy from (4,5) to (4,4) puts it between (3,4) and (5,4), which makes a
            // line of three.
            await DemandMove(m, [(3, 4), (4, 4), (5, 4), (4, 5)], TextPosition.Top, Step2Text,
                CellPoint(m, 4, 5), CellPoint(m, 4, 4), OnTurn, () => crystalUnderGemTutorialCompleted);
            SetCompleted(m);
        }),
    ];

    public void OnTurn() => crystalUnderGemTutorialCompleted = true;
}
