using System.Text;

namespace Pralinor.Game.Common;

/// <summary>
/// The picture each pooled thing is drawn with, in one place. Colours and kinds are written in lower case with
/// underscores between words: "candy_red", "lamp_candy_red", "striped_h_red", "striped_v_red", "wrapped_red",
/// "color_bomb", "block_marshmallow2", "block_color_box_red2", "collectable_cherry", "element_ice",
/// "cell_dark", "cell_light"; an effect is drawn by its effect name.
/// </summary>
public static class PictureNames
{
    public const string ColorBomb = "color_bomb";
    public const string DarkCell = "cell_dark";
    public const string LightCell = "cell_light";

    public static string Candy(CandyColor color) => "candy_" + Words(color.ToString());

    public static string LampCandy(CandyColor color) => "lamp_candy_" + Words(color.ToString());

    public static string StripedCandy(CandyColor color, StripeDirection direction) =>
        (direction == StripeDirection.Horizontal ? "striped_h_" : "striped_v_") + Words(color.ToString());

    public static string WrappedCandy(CandyColor color) => "wrapped_" + Words(color.ToString());

    public static string Block(SpecialBlockType type) => "block_" + Words(type.ToString());

    // Chosen every turn end for every linked obstacle, so the names are made once.
    private static readonly string[][] linkedBlocks =
        [LinkedBlockNames(SpecialBlockType.ConnectedObs), LinkedBlockNames(SpecialBlockType.ConnectedObsActive)];

    /// <summary>
    /// A linked obstacle with chain links on <paramref name="sides"/>: "block_connected_obs_linked_up_left"; with no
    /// side linked it is the lone block, <see cref="Block"/>'s picture.
    /// </summary>
    public static string LinkedBlock(SpecialBlockType type, LinkSides sides) => type switch
    {
        SpecialBlockType.ConnectedObs => linkedBlocks[0][(int)sides & 15],
        SpecialBlockType.ConnectedObsActive => linkedBlocks[1][(int)sides & 15],
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a linked obstacle type."),
    };

    private static string[] LinkedBlockNames(SpecialBlockType type)
    {
        var names = new string[16];
        for (var sides = 0; sides < names.Length; sides++)
        {
            var name = new StringBuilder(Block(type));
            if (sides != 0)
            {
                name.Append("_linked");
                foreach (var side in (ReadOnlySpan<LinkSides>)[LinkSides.Up, LinkSides.Right, LinkSides.Down, LinkSides.Left])
                {
                    if (((LinkSides)sides).HasFlag(side))
                    {
                        name.Append('_').Append(Words(side.ToString()));
                    }
                }
            }

            names[sides] = name.ToString();
        }

        return names;
    }

    /// <summary>The 2 × 2 overlay of a colour collection box: "overlay_unbreakable_collection_red".</summary>
    public static string UnbreakableCollectionOverlay(SpecialBlockType type) => "overlay_" + Words(type.ToString());

    public static string Collectable(CollectableType type) => "collectable_" + Words(type.ToString());

    public static string Element(ElementType type) => "element_" + Words(type.ToString());

    /// <summary>"ColorBoxRed2" → "color_box_red2"; "NMCollectableGenerator" → "nm_collectable_generator".</summary>
    public static string Words(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var words = new StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            var startsWord = char.IsUpper(c) && i > 0
                && (char.IsLower(name[i - 1]) || char.IsDigit(name[i - 1]) || (i + 1 < name.Length && char.IsLower(name[i + 1])));
            if (startsWord)
            {
                words.Append('_');
            }

            words.Append(char.ToLowerInvariant(c));
        }

        return words.ToString();
    }
}
