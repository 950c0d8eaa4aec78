using Pralinor.Desktop.Art;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// The goal icons of the HUD and the goal popups ("Game/" and the name of what is collected): each is painted by the
/// painter of the piece it stands for, so a goal looks exactly like what the player has to clear on the board.
/// </summary>
public static class GoalIconPictures
{
    private const string Prefix = FlowPictureNames.GoalPrefix;

    /// <summary>An icon for every goal whose piece the board draws, taken from <paramref name="board"/>.</summary>
    public static IEnumerable<PictureEntry> All(IReadOnlyList<PictureEntry> board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var painters = board.ToDictionary(e => e.Name, e => e.Paint);
        return Icons()
            .Where(icon => painters.ContainsKey(icon.Piece))
            .Select(icon => new PictureEntry(icon.Goal, painters[icon.Piece]) { SameAs = icon.Piece });
    }

    /// <summary>Each goal picture with the board picture it copies.</summary>
    public static IEnumerable<(string Goal, string Piece)> Icons()
    {
        foreach (var colour in Enum.GetValues<CandyColor>())
        {
            yield return (Prefix + colour, PictureNames.Candy(colour));
        }

        foreach (var element in Enum.GetValues<ElementType>().Where(e => e != ElementType.None))
        {
            yield return (Prefix + element, PictureNames.Element(element));
        }

        foreach (var block in Enum.GetValues<SpecialBlockType>())
        {
            yield return (Prefix + block, PictureNames.Block(block));
        }

        foreach (var collectable in Enum.GetValues<CollectableType>())
        {
            yield return (Prefix + collectable, PictureNames.Collectable(collectable));
        }

        // The lamp's goal shows a charged candy, which is what a lamp hands out.
        yield return (GoalItem.CandyFromLampPicture, PictureNames.LampCandy(CandyColor.Yellow));
    }
}
