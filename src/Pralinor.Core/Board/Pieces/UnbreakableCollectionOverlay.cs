namespace Pralinor.Game.Common;

/// <summary>
/// The picture laid over the four cells of a colour collection box, with the counter of candies still to
/// collect. It stands outside the grid; its <see cref="SpecialBlock.type"/> (18 to 23) tells the colour.
/// </summary>
public sealed class UnbreakableCollectionOverlay : Unbreakable
{
    public UnbreakableCollectionOverlay(SpecialBlockType type)
    {
        this.type = type;
        destructable = false;
        view.HitTestable = false;
        counter = new Unbreakable4x4Count(this);
    }

    public readonly Unbreakable4x4Count counter;
}
