/*
 * Gives PieceTutorial a single rule to show for every colour box listed in Teaches, whatever its
 * colour or variant.
 */
using Pralinor.Game.Common;

/// <summary>Colour boxes, which only candies of their own colour or special candies break.</summary>
public sealed class ColorBoxTutorial(int tutorialLevel) : PieceTutorial(nameof(ColorBoxTutorial), tutorialLevel)
{
    /// <summary>
    /// The text has to name both ways to break a box, since a player told only about matching
    /// colours would not think of special candies.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "A colour box breaks only with matches of its own colour next to it, or with special candies!",
        "Цветную коробку разбивают только ряды её цвета рядом с ней или особые конфеты!",
        "¡Una caja de color solo se rompe con combinaciones de su color a su lado o con caramelos especiales!",
        "Une boîte de couleur ne casse qu’avec des combinaisons de sa couleur à côté, ou avec des bonbons spéciaux\u00A0!",
        "Eine Farbkiste zerbricht nur durch Reihen ihrer Farbe daneben oder durch Spezialbonbons!",
    ];

    /// <summary>
    /// Six colours with two block types each, such as ColorBoxRed and ColorBoxRed2, plus
    /// ColorBoxAllColors make thirteen entries. The variants are separate enum members, so a new
    /// one must be added by hand.
    /// </summary>
    public override LessonPiece[] Teaches =>
    [
        LessonPiece.Of(SpecialBlockType.ColorBoxRed),
        LessonPiece.Of(SpecialBlockType.ColorBoxRed2),
        LessonPiece.Of(SpecialBlockType.ColorBoxBlue),
        LessonPiece.Of(SpecialBlockType.ColorBoxBlue2),
        LessonPiece.Of(SpecialBlockType.ColorBoxGreen),
        LessonPiece.Of(SpecialBlockType.ColorBoxGreen2),
        LessonPiece.Of(SpecialBlockType.ColorBoxYellow),
        LessonPiece.Of(SpecialBlockType.ColorBoxYellow2),
        LessonPiece.Of(SpecialBlockType.ColorBoxPurple),
        LessonPiece.Of(SpecialBlockType.ColorBoxPurple2),
        LessonPiece.Of(SpecialBlockType.ColorBoxOrange),
        LessonPiece.Of(SpecialBlockType.ColorBoxOrange2),
        LessonPiece.Of(SpecialBlockType.ColorBoxAllColors),
    ];

    protected override string[] Words => Step1Text;
}
