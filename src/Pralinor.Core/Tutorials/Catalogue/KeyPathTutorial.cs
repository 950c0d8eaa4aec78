/*
 * Explains the two stages of freeing a key, in the order the player meets them, and waits for no
 * move in either. The first step lifts the path together with the key, the second narrows the view
 * to the key alone. Both find their cells by piece type, so the path may take any shape.
 */
using Pralinor.Game.Common;

/// <summary>The key path, cleared from its free end, then the key, which stays put and is taken once free.</summary>
public sealed class KeyPathTutorial(int tutorialLevel) : TutorialBase(nameof(KeyPathTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "The key never moves: clear this path from its free end, piece by piece, with matches next to it!",
        "Ключ не двигается: разбирай эту дорожку с её свободного конца, звено за звеном, рядами возле неё!",
        "La llave nunca se mueve: ¡despeja este camino desde su extremo libre, pieza a pieza, con combinaciones a su lado!",
        "La clé ne bouge jamais\u00A0: dégage ce chemin par son bout libre, morceau par morceau, avec des combinaisons à côté\u00A0!",
        "Der Schlüssel bewegt sich nie: Räume diesen Weg von seinem freien Ende her Stück für Stück mit Reihen daneben ab!",
    ];

    public static readonly string[] Step2Text =
    [
        "Once no path touches the key, a match next to it takes it to your goals!",
        "Когда дорожка больше не касается ключа, ряд возле него отправит ключ к твоим целям!",
        "¡Cuando ningún camino toque la llave, una combinación a su lado la llevará a tus objetivos!",
        "Quand plus aucun chemin ne touche la clé, une combinaison à côté l’envoie vers tes objectifs\u00A0!",
        "Berührt kein Weg mehr den Schlüssel, bringt ihn eine Reihe daneben zu deinen Zielen!",
    ];

    /// <summary>
    /// Serves the first step as its cell filter as well, so a type added here is also lifted there.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.KeyPath), LessonPiece.Of(SpecialBlockType.KeyPathKey)];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // Teaches holds both the path and the key, which shows the player where the path
            // leads.
            await Explain(m, m => LiftCellsHolding(m, Teaches), TextPosition.Top, Step1Text, 7);
            SetCompleted(m);
        }),
        new(async m =>
        {
            // Passes its own one-element list instead of Teaches; with Teaches the path would be
            // lifted again and the key would not stand out.
            await Explain(m, m => LiftCellsHolding(m, [LessonPiece.Of(SpecialBlockType.KeyPathKey)]), TextPosition.Top, Step2Text, 6);
            SetCompleted(m);
        }),
    ];
}
