/// <summary>Candies set in amber are freed by a match beside them; shown at every start of its level.</summary>
public sealed class AmberTutorial(int tutorialLevel) : TutorialBase(nameof(AmberTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Candies in amber cannot be moved. Make a match next to them to set them free!",
        "Конфеты в янтаре нельзя двигать. Собери ряд возле них, чтобы освободить их!",
        "Los caramelos en ámbar no se pueden mover. ¡Haz una combinación a su lado para liberarlos!",
        "Les bonbons dans l’ambre ne bougent pas. Fais une combinaison à côté pour les libérer\u00A0!",
        "Bonbons in Bernstein lassen sich nicht bewegen. Bilde daneben eine Reihe, um sie zu befreien!",
    ];

    private bool iceTutorialCompleted;

    public override TutorialStep[] Steps =>
    [
        new(m => DemandMove(m, [(3, 4), (4, 4), (5, 4), (4, 5)], TextPosition.MiddleBottom, Step1Text,
            CellPoint(m, 4, 5), CellPoint(m, 4, 4), OnTurn, () => iceTutorialCompleted)),
    ];

    public void OnTurn() => iceTutorialCompleted = true;
}
