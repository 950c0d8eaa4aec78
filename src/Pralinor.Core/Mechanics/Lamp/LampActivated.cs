using Pralinor.Core.Platform;
using Pralinor.Game.Common;

/// <summary>
/// The two pictures of a lit block, empty and filled, on the block's own picture holder. The empty one is the
/// block type's picture, the filled one that name with "_filled".
/// </summary>
public sealed class LampActivated
{
    private readonly ViewNode holder;

    public LampActivated(ViewNode holder, string defaultState, string filledState)
    {
        ArgumentNullException.ThrowIfNull(holder);
        this.holder = holder;
        DefaultState = defaultState;
        FilledState = filledState;
    }

    public string DefaultState { get; }

    public string FilledState { get; }

    /// <summary>True while the filled picture shows.</summary>
    public bool IsFilled => holder.PictureName == FilledState;

    /// <summary>The lit part of a block, drawn with the block type's picture and its filled form.</summary>
    public static LampActivated Of(SpecialBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        var picture = PictureNames.Block(block.type);
        return new LampActivated(block.view, picture, FilledPicture(block.type));
    }

    /// <summary>The filled picture of a block type: "block_lamp_active2_filled".</summary>
    public static string FilledPicture(SpecialBlockType type) => PictureNames.Block(type) + "_filled";

    public void SetFilledState() => holder.PictureName = FilledState;

    public void SetDefaultState() => holder.PictureName = DefaultState;
}
