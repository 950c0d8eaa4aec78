using Pralinor.Game.Common;

/// <summary>Ice over the candies, which holds them until matches on it break it.</summary>
public sealed class UnderLayerTutorial(int tutorialLevel) : PieceTutorial(nameof(UnderLayerTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Ice holds the candy under it: it cannot be moved. Make matches on the ice to break it!",
        "Лёд держит конфету под собой — её нельзя двигать. Собирай ряды на льду, чтобы разбить его!",
        "El hielo sujeta el caramelo que cubre: no se puede mover. ¡Haz combinaciones sobre el hielo para romperlo!",
        "La glace bloque le bonbon dessous\u00A0: il ne peut pas bouger. Fais des combinaisons sur la glace pour la briser\u00A0!",
        "Eis hält das Bonbon darunter fest: Es lässt sich nicht bewegen. Bilde Reihen auf dem Eis, um es zu zerbrechen!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(ElementType.Ice), LessonPiece.Of(ElementType.Ice2)];

    protected override string[] Words => Step1Text;
}
