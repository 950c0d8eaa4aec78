/*
 * Shows one timed explanation with the whole generator lit, then marks the lesson completed. The
 * block is reached through a fixed cell, so moving it in the level needs a new coordinate here.
 */
using Pralinor.Game.Common;

/// <summary>The 2×2 syrup generator whose corner cell is (3,4).</summary>
public sealed class SyrupGeneratorTutorial(int tutorialLevel) : TutorialBase(nameof(SyrupGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Charge the syrup generator with matches next to it to pour syrup on the board!",
        "Заряжай генератор сиропа рядами возле него, чтобы он разлил сироп по полю!",
        "¡Carga el generador de jarabe con combinaciones a su lado para verter jarabe en el tablero!",
        "Charge le générateur de sirop avec des combinaisons à côté pour verser du sirop sur le plateau\u00A0!",
        "Lade den Sirupgenerator mit Reihen daneben auf, damit er Sirup aufs Brett gießt!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.SyrupGenerator)];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // LiftBlock goes from the cell to its parent block and raises the picture with its
            // charge points; LiftPieces would leave the block dimmed, because its cells draw
            // nothing themselves.
            await Explain(m, m => LiftBlock(m, 3, 4), TextPosition.Top, Step1Text, 6);
            SetCompleted(m);
        }),
    ];
}
