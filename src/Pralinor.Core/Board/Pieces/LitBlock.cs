namespace Pralinor.Game.Common;

/// <summary>A block at its last stage before it is charged; it carries the <see cref="global::LampActivated"/> part.</summary>
public sealed class LitBlock : SpecialBlock
{
    /// <summary>The picture the block shows once it is charged.</summary>
    public static string FilledPicture(SpecialBlockType type) => PictureNames.Block(type) + "_filled";

    /// <summary>Set by the pool as soon as the block has its picture; a fresh block shows the empty state.</summary>
    public LampActivated? LampActivated { get; private set; }

    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        LampActivated ??= new LampActivated(view, PictureNames.Block(type), FilledPicture(type));
        LampActivated.SetDefaultState();
    }
}
