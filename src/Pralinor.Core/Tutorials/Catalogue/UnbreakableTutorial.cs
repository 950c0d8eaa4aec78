/*
 * Gives PieceTutorial one block kind and one text; the inherited step finds and lifts those
 * blocks, so moving them in the level needs no change here.
 */
using Pralinor.Game.Common;

/// <summary>Blocks that nothing breaks.</summary>
public sealed class UnbreakableTutorial(int tutorialLevel) : PieceTutorial(nameof(UnbreakableTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Nothing breaks these blocks: play around them!",
        "Эти блоки ничем не разбить: играй вокруг них!",
        "Estos bloques no se rompen con nada: ¡juega a su alrededor!",
        "Rien ne casse ces blocs\u00A0: joue autour d’eux\u00A0!",
        "Diese Blöcke zerbricht nichts: Spiele um sie herum!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.Unbreakable)];

    protected override string[] Words => Step1Text;
}
