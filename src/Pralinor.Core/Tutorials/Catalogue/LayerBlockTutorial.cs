/*
 * Groups two families of blocks under one PieceTutorial lesson, since both lose layers in the same
 * way and one text can explain them.
 */
using Pralinor.Game.Common;

/// <summary>Marshmallows and layered blocks, which lose a layer per match beside them.</summary>
public sealed class LayerBlockTutorial(int tutorialLevel) : PieceTutorial(nameof(LayerBlockTutorial), tutorialLevel)
{
    /// <summary>
    /// Speaks of layered blocks in general and gives no layer count, so it fits a block with few
    /// layers as well as one with many.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Layered blocks lose one layer with every match next to them!",
        "Многослойные блоки теряют по слою за каждый ряд, собранный возле них!",
        "¡Los bloques de capas pierden una capa con cada combinación a su lado!",
        "Les blocs à couches perdent une couche à chaque combinaison à côté\u00A0!",
        "Schichtblöcke verlieren mit jeder Reihe daneben eine Schicht!",
    ];

    /// <summary>
    /// Four marshmallow types and eight multilayer types make twelve entries. Each layer count is a
    /// block type of its own, so a block with a further layer needs a new line here.
    /// </summary>
    public override LessonPiece[] Teaches =>
    [
        LessonPiece.Of(SpecialBlockType.Marshmallow),
        LessonPiece.Of(SpecialBlockType.Marshmallow2),
        LessonPiece.Of(SpecialBlockType.Marshmallow3),
        LessonPiece.Of(SpecialBlockType.Marshmallow4),
        LessonPiece.Of(SpecialBlockType.MultilayerBlock),
        LessonPiece.Of(SpecialBlockType.MultilayerBlock2),
        LessonPiece.Of(SpecialBlockType.MultilayerBlock3),
        LessonPiece.Of(SpecialBlockType.MultilayerBlock4),
        LessonPiece.Of(SpecialBlockType.MultilayerBlock5),
        LessonPiece.Of(SpecialBlockType.MultilayerBlock6),
        LessonPiece.Of(SpecialBlockType.MultilayerBlock7),
        LessonPiece.Of(SpecialBlockType.MultilayerBlock8),
    ];

    protected override string[] Words => Step1Text;
}
