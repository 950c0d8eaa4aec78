using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>A key path segment or its key. A segment can be destroyed only at the open end of its path.</summary>
public sealed class KeyPathBlock : SpecialBlock
{
    /// <summary>The connector numbers of <see cref="SetConnectionState"/>.</summary>
    public const int Left = 0;
    public const int Right = 1;
    public const int Top = 2;
    public const int Bottom = 3;

    /// <summary>The pictures of the connectors start with this, followed by "left", "right", "top" or "bottom".</summary>
    public const string ConnectionPicture = "key_path_connection_";

    /// <summary>The adjacent key-path pieces, collected when the level starts.</summary>
    public readonly List<KeyPathBlock> neighbours = [];

    /// <summary>Set when an adjacent path piece was destroyed in the current resolution pass.</summary>
    public bool NeightbourhoodWasDestroyed;

    /// <summary>The connector pictures toward the four neighbours, drawn on the piece; any may be absent.</summary>
    public ViewNode? LeftConnection;
    public ViewNode? RightConnection;
    public ViewNode? TopConnection;
    public ViewNode? BottomConnection;

#pragma warning disable IDE1006 // given names of the game
    /// <summary>The picture of a piece that cannot be taken yet.</summary>
    public string notActivatedSprite => PictureNames.Block(type);

    /// <summary>The picture of a piece at a free end, which the next hit takes.</summary>
    public string activatedSprite => notActivatedSprite + "_activated";
#pragma warning restore IDE1006

    /// <summary>The connector of number 0 left, 1 right, 2 top, 3 bottom.</summary>
    public ViewNode? Connection(int connection) => connection switch
    {
        Left => LeftConnection,
        Right => RightConnection,
        Top => TopConnection,
        Bottom => BottomConnection,
        _ => null,
    };

    /// <summary>Shows or hides connector 0 left, 1 right, 2 top, 3 bottom; an absent connector is ignored.</summary>
    public void SetConnectionState(int connection, bool state)
    {
        if (Connection(connection) is { } connector)
        {
            connector.Visible = state;
        }
    }

    public void AddNeightbour(KeyPathBlock block) => neighbours.Add(block);

    /// <summary>
    /// Gives the piece its four connectors, drawn on its edges as children of its picture, once per piece object;
    /// they start hidden. <paramref name="pitch"/> is the board's cell size.
    /// </summary>
    public void EnsureConnections(ViewTree tree, Vector2 pitch)
    {
        ArgumentNullException.ThrowIfNull(tree);
        LeftConnection ??= Connector(tree, "left", new Vector3(-pitch.X / 2, 0, 0), pitch);
        RightConnection ??= Connector(tree, "right", new Vector3(pitch.X / 2, 0, 0), pitch);
        TopConnection ??= Connector(tree, "top", new Vector3(0, pitch.Y / 2, 0), pitch);
        BottomConnection ??= Connector(tree, "bottom", new Vector3(0, -pitch.Y / 2, 0), pitch);
    }

    /// <summary>
    /// After this piece was destroyed: every connector of its neighbours that is shown and points at a cell
    /// holding no key-path piece is hidden, so the connectors that pointed here disappear.
    /// </summary>
    public void UpdateConnection(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        foreach (var neighbour in neighbours)
        {
            for (var connection = Left; connection <= Bottom; connection++)
            {
                if (neighbour.Connection(connection) is not { Visible: true })
                {
                    continue;
                }

                var (dx, dy) = connection switch
                {
                    Left => (-1, 0),
                    Right => (1, 0),
                    Top => (0, -1),
                    _ => (0, 1),
                };
                if (board.GetTile(neighbour.x + dx, neighbour.y + dy) is not KeyPathBlock)
                {
                    neighbour.SetConnectionState(connection, false);
                }
            }
        }
    }

    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        neighbours.Clear();
        NeightbourhoodWasDestroyed = false;
        view.PictureName = notActivatedSprite;
        for (var connection = Left; connection <= Bottom; connection++)
        {
            SetConnectionState(connection, false);
        }
    }

    private ViewNode Connector(ViewTree tree, string side, Vector3 offset, Vector2 pitch)
    {
        var connector = new ViewNode(ConnectionPicture + side)
        {
            Parent = view,
            Position = offset,
            Size = pitch * 0.5f,
            Visible = false,
            HitTestable = false,
            Owner = this,
        };
        tree.Add(connector);
        return connector;
    }
}
