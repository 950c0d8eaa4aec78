using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Board;
using Pralinor.Desktop.Effects;
using Pralinor.Desktop.Flow;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;
using Raylib_cs;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// Draws the Core's view nodes in their drawing order: board nodes through the board camera, canvas nodes
/// through the canvas scale. A node's picture comes from the atlas by its picture name; an effect node starts its
/// particle burst each time the Core shows it, and is drawn as a picture only when the atlas has one of its name
/// (a filled water lily on its way to the goals); a piece destroyed with "Kill" pops where it stood
/// (<see cref="VanishingPieces"/>). Effects that travel, and pieces flying to the goal panel, leave a trail
/// (<see cref="TravelTrails"/>); a colour bomb's blast sends rays to the candies it sets off (<see cref="ColorBombRays"/>).
/// Pieces flying to the goal panel are drawn apart (<see cref="DrawGoalFlights"/>), between the HUD they land on and
/// the popups over it.
/// </summary>
internal sealed class ViewRenderer(Action<string> log)
{
    private const float GlowSize = 1.55f;
    private const float MaxCanvasLetters = 40f;

    // Lines keep a little air on each side of the room they may fill.
    private const float TextMargin = 0.96f;
    private const int FittedTextCacheSize = 512;

    // A canvas burst is sized as if the canvas had board cells of this many units, about a HUD icon's size.
    private const float CanvasUnitsPerCell = 64f;

    private static readonly ViewColor PlaceholderColour = new(120, 96, 110);
    private static readonly ViewColor PlaceholderEdge = new(235, 220, 228);

    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly VanishingPieces vanishing = new();
    private readonly TravelTrails trails = new();
    private readonly ColorBombRays rays = new();

    // Fitting measures a text many times; a shown text keeps its layout from frame to frame.
    private readonly Dictionary<(string Text, string? Picture, float Width, float Height, float? Letters), FittedText> fittedTexts = [];

    // This frame's ground: the leading nodes kept in the window background's layer (GroundOfBoard, GroundOfCanvas).
    private readonly List<GroundDraw> ground = [];

    public TriggerAnimations Animations { get; } = new();

    // One ground node as this frame draws it, looked at once.
    private readonly record struct GroundDraw(ViewNode Node, NodeLook Look, Vector2 Centre, Vector2 Size, float Degrees, float PixelsPerUnit, bool OnCanvas);

    /// <summary>Advances the animations and the particles (the board's and, when given, the canvas's) by one frame's time.</summary>
    public void Advance(float seconds, EffectSystem effects, EffectSystem? canvasEffects = null)
    {
        ArgumentNullException.ThrowIfNull(effects);
        Animations.Advance(seconds);
        vanishing.Advance(seconds);
        effects.Update(seconds);
        canvasEffects?.Update(seconds);
    }

    /// <summary>
    /// Draws every shown board node (and its text, such as a counter on a block) but those flying to the goal panel and
    /// the hand over them (<see cref="DrawGoalFlights"/>), then the particles over them. A piece entering over the board's top edge (a refill falling in) shows only
    /// below <paramref name="boardTop"/>, the edge in window pixels. Nodes before <paramref name="firstNode"/> in the
    /// drawing order were taken as this frame's ground (<see cref="GroundOfBoard"/>) and are left out.
    /// </summary>
    public void DrawBoard(ViewTree tree, BoardCamera camera, float boardTop, PieceAtlas atlas, EffectSystem effects, UiFont font, int firstNode = 0)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(effects);
        ArgumentNullException.ThrowIfNull(font);
        effects.CellSize = camera.PixelsPerUnit;
        var nodes = tree.InDrawingOrder();
        for (var i = firstNode; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Space != ViewSpace.Board)
            {
                break;
            }

            var look = Animations.Look(node, out var fired, out var killed);
            if (!IsShownAfterLook(node, killed, camera))
            {
                continue;
            }

            var centre = ScreenCentre(node, camera);
            if (node.Owner is Fx fx)
            {
                DrawEffect(atlas, effects, fx, fired == FxPool.PlayTrigger, look, centre, camera);
                continue;
            }

            if (IsGoalFlight(node))
            {
                trails.Follow(node, DesktopEffectNames.GoalFlight, centre, restarted: false, effects);
            }
            else
            {
                trails.Forget(node);
            }

            if (IsOverHud(node))
            {
                continue;
            }

            if (node.Owner is Tile && centre.Y < boardTop + (camera.PixelsPerUnit * node.Size.Y / 2) - 0.5f)
            {
                DrawEntering(atlas, node, centre, camera.PixelsPerUnit, boardTop);
                continue;
            }

            DrawNode(atlas, node, look, centre, PixelSize(node, camera.PixelsPerUnit), camera.ToScreenDegrees(node.Rotation));
            DrawText(font, node, centre, camera.PixelsPerUnit);
        }

        rays.Fire(effects);
        vanishing.Draw(atlas);
        effects.Draw(atlas);
    }

    /// <summary>
    /// Takes the board's ground for this frame: the leading nodes in drawing order that lie under every piece (the
    /// cells' backgrounds), each looked at once here, and adds what they draw to <paramref name="content"/>. Returns
    /// how many nodes it took, for <see cref="DrawBoard"/> to start after them; <see cref="DrawGround"/> draws them.
    /// </summary>
    public int GroundOfBoard(ViewTree tree, BoardCamera camera, LayerContent content)
    {
        var nodes = StartGround(tree, content);
        var taken = 0;
        for (; taken < nodes.Count; taken++)
        {
            var node = nodes[taken];
            if (node.Space != ViewSpace.Board || node.SortingOrder > TilePool.BackgroundSortingOrder || node.Owner is Fx or Tile || IsOverHud(node))
            {
                break;
            }

            var look = Animations.Look(node, out _, out var killed);
            if (IsShownAfterLook(node, killed, camera))
            {
                trails.Forget(node);
                AddGround(new GroundDraw(node, look, ScreenCentre(node, camera), PixelSize(node, camera.PixelsPerUnit), camera.ToScreenDegrees(node.Rotation),
                    camera.PixelsPerUnit, OnCanvas: false), content);
            }
        }

        return taken;
    }

    /// <summary>
    /// Takes the canvas's ground for this frame: its leading nodes that fill the screen (the map's background), and
    /// the hidden or empty ones among them, each looked at once here, and adds what they draw to
    /// <paramref name="content"/>. Returns the index in the drawing order to start <see cref="DrawCanvas"/> at;
    /// <see cref="DrawGround"/> draws them.
    /// </summary>
    public int GroundOfCanvas(ViewTree tree, CanvasScaler canvas, LayerContent content)
    {
        var nodes = StartGround(tree, content);
        var taken = 0;
        for (; taken < nodes.Count; taken++)
        {
            var node = nodes[taken];
            if (node.Space != ViewSpace.Canvas)
            {
                // Board nodes are not drawn with the canvas.
                continue;
            }

            if (node.Owner is CanvasEffect || !(node.FillsScreen || DrawsNothing(node) || !node.IsShown))
            {
                break;
            }

            if (CanvasLook(node, canvas, out _) is { } draw)
            {
                AddGround(draw, content);
            }
        }

        return taken;
    }

    // A frame's ground is taken afresh, from the first node in drawing order.
    private DrawingOrder StartGround(ViewTree tree, LayerContent content)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(content);
        ground.Clear();
        return tree.InDrawingOrder();
    }

    /// <summary>Draws the ground taken this frame, in its order, as the board and canvas drawing would have.</summary>
    public void DrawGround(PieceAtlas atlas, UiFont font)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(font);
        foreach (var (node, look, centre, size, degrees, pixelsPerUnit, onCanvas) in ground)
        {
            DrawNode(atlas, node, look, centre, size, degrees);
            if (onCanvas)
            {
                DrawCanvasText(font, node, look, centre, pixelsPerUnit);
            }
            else
            {
                DrawText(font, node, centre, pixelsPerUnit);
            }
        }
    }

    /// <summary>Adds to <paramref name="content"/> what the atlas's pictures depend on, for a ground drawn from them.</summary>
    public static void AddAtlas(PieceAtlas atlas, LayerContent content)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(content);
        content.Add(new LayerContent.Item(atlas, null, null, new Vector4(atlas.Version, 0, 0, 0), default, default, default));
    }

    private void AddGround(GroundDraw draw, LayerContent content)
    {
        var (node, look, centre, size, degrees, pixelsPerUnit, onCanvas) = draw;
        if (DrawsNothing(node))
        {
            // A node that only holds others (the map's scrolling strip) moves without changing a pixel of the ground.
            return;
        }

        ground.Add(draw);
        content.Add(new LayerContent.Item(node, node.PictureName, node.Text,
            new Vector4(centre, size.X, size.Y),
            new Vector4(look.Scale, look.Glow, look.Alpha),
            new Vector4(degrees, node.Alpha, pixelsPerUnit, (node.TextLetters ?? -1f) + (onCanvas ? 0f : 1e6f)),
            node.Tint));
    }

    private static bool DrawsNothing(ViewNode node) => node.PictureName is null && node.Text is not { Length: > 0 };

    // What happens to every board node once it has been looked at: a killed piece pops where it stood, and a hidden
    // node leaves no trail behind. True when it is shown.
    private bool IsShownAfterLook(ViewNode node, bool killed, BoardCamera camera)
    {
        if (killed && node.PictureName is { } killedPicture)
        {
            vanishing.Add(killedPicture, ScreenCentre(node, camera), Vector2.Abs(node.Size) * camera.PixelsPerUnit);
        }

        if (!node.IsShown)
        {
            trails.Forget(node);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Draws the board nodes flying to the goal panel (pieces and effects with a picture), and the lesson's hand over
    /// them, through the board camera; called after the canvas under them (<see cref="CanvasPass.UnderGoalFlights"/>)
    /// so they land on the HUD's goal items rather than behind their card.
    /// </summary>
    public void DrawGoalFlights(ViewTree tree, BoardCamera camera, PieceAtlas atlas, UiFont font)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(font);
        foreach (var node in tree.InDrawingOrder())
        {
            if (node.Space != ViewSpace.Board)
            {
                break;
            }

            if (!node.IsShown || !IsOverHud(node) || (node.Owner is Fx fx && !atlas.Contains(fx.name)))
            {
                continue;
            }

            var look = Animations.Look(node, out _, out _);
            var centre = ScreenCentre(node, camera);
            DrawNode(atlas, node, look, centre, PixelSize(node, camera.PixelsPerUnit), camera.ToScreenDegrees(node.Rotation));
            DrawText(font, node, centre, camera.PixelsPerUnit);
        }
    }

    /// <summary>The Core marks what flies to the goal panel with its drawing order.</summary>
    public static bool IsGoalFlight(ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.SortingOrder == GameBoard.CollectedSortingOrder;
    }

    // The flights and whatever the board draws over them go over the HUD.
    private static bool IsOverHud(ViewNode node) => node.SortingOrder >= GameBoard.CollectedSortingOrder;

    private void DrawEffect(PieceAtlas atlas, EffectSystem effects, Fx fx, bool started, NodeLook look, Vector2 centre, BoardCamera camera)
    {
        if (started)
        {
            StartEffect(effects, fx.name, centre);
            rays.Started(fx.name, centre);
        }

        if (effects.Catalog.TryGet(fx.name) is { Travel: not null })
        {
            trails.Follow(fx.view, fx.name, centre, started, effects);
        }

        if (atlas.Contains(fx.name) && !IsOverHud(fx.view))
        {
            DrawNode(atlas, fx.view, look, centre, PixelSize(fx.view, camera.PixelsPerUnit), camera.ToScreenDegrees(fx.view.Rotation));
        }
    }

    /// <summary>
    /// Draws every shown canvas node (the Core's popups and covers) over everything else, moved, scaled and faded with
    /// the panel or button it lies on (<see cref="TriggerAnimations.Carried"/>), a node that fills the screen over the
    /// canvas's whole window; with <paramref name="effects"/>, a canvas effect starts its burst there each time it is
    /// played, drawn over all.
    /// <paramref name="pass"/> keeps to the nodes under or over the goal flights; the bursts are drawn with those over.
    /// Nodes before <paramref name="firstNode"/> in the drawing order were taken as this frame's ground
    /// (<see cref="GroundOfCanvas"/>) and are left out.
    /// </summary>
    public void DrawCanvas(ViewTree tree, CanvasScaler canvas, PieceAtlas atlas, UiFont font, EffectSystem? effects = null,
        CanvasPass pass = CanvasPass.All, int firstNode = 0)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(font);
        if (effects is not null)
        {
            effects.CellSize = CanvasUnitsPerCell * canvas.Scale;
        }

        var nodes = tree.InDrawingOrder();
        for (var i = firstNode; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Space != ViewSpace.Canvas || !InPass(node, pass) || CanvasLook(node, canvas, out var fired) is not { } draw)
            {
                continue;
            }

            if (node.Owner is CanvasEffect effect)
            {
                if (fired == FxPool.PlayTrigger && effects is not null)
                {
                    StartEffect(effects, effect.name, draw.Centre);
                }

                continue;
            }

            DrawNode(atlas, node, draw.Look, draw.Centre, draw.Size, node.Rotation);
            DrawCanvasText(font, node, draw.Look, draw.Centre, canvas.Scale);
        }

        if (pass != CanvasPass.UnderGoalFlights)
        {
            effects?.Draw(atlas);
        }
    }

    // Looks at a canvas node once this frame: where and how large it is drawn, moved, scaled and faded with the widget
    // it lies on; none when it is hidden.
    private GroundDraw? CanvasLook(ViewNode node, CanvasScaler canvas, out string? fired)
    {
        var look = Animations.Look(node, out fired);
        if (!node.IsShown)
        {
            return null;
        }

        var carried = Animations.Carried(node);
        if (node.FillsScreen)
        {
            // A cover stays put under a widget's animation, fading with it only.
            carried = carried with { Scale = Vector2.One };
        }

        look = look.Within(carried);
        var centre = canvas.ToScreen(carried.Position);
        var size = PixelSize(node, canvas.Scale);
        if (node.FillsScreen)
        {
            // Laid out over the canvas but meant for the whole screen: it covers the bars beside the canvas too.
            var window = canvas.Window;
            centre = window.Position + (window.Size / 2);
            size = window.Size;
        }

        return new GroundDraw(node, look, centre, size, node.Rotation, canvas.Scale, OnCanvas: true);
    }

    private static bool InPass(ViewNode node, CanvasPass pass) => pass switch
    {
        CanvasPass.UnderGoalFlights => node.SortingOrder < BaseScene.GoalFlightsUnderOrder,
        CanvasPass.OverGoalFlights => node.SortingOrder >= BaseScene.GoalFlightsUnderOrder,
        _ => true,
    };

    /// <summary>
    /// How a canvas text is laid out on a node showing <paramref name="picture"/> at <paramref name="nodeSize"/>
    /// (its size times its scale), on a canvas drawn at <paramref name="pixelsPerUnit"/>: its letters
    /// <see cref="CanvasText.LetterHeight"/> of the node's height (never taller than a heading), shrunk until the
    /// text fits the room the picture leaves for it (<see cref="CaptionAreas"/>).
    /// </summary>
    public static FittedText FitCanvasText(UiFont font, string text, string? picture, Vector2 nodeSize, float pixelsPerUnit, float? letters = null)
    {
        ArgumentNullException.ThrowIfNull(font);
        var box = Vector2.Abs(nodeSize) * pixelsPerUnit;
        var area = CaptionAreas.For(picture);
        var (width, height) = area.On(box.X, box.Y);
        var size = MathF.Min(letters * pixelsPerUnit ?? box.Y * CanvasText.LetterHeight, MaxCanvasLetters * pixelsPerUnit);
        return CanvasTextFit.Fit(text, width * TextMargin, height, area.MaxLines, size, pixelsPerUnit,
            (line, letters) => font.Measure(line, letters).X);
    }

    // A trigger's swell grows the letters with it.
    private void DrawCanvasText(UiFont font, ViewNode node, NodeLook look, Vector2 centre, float pixelsPerUnit)
    {
        if (node.Text is not { Length: > 0 } text)
        {
            return;
        }

        var nodeSize = node.Size * node.Scale;
        var key = (text, node.PictureName, MathF.Round(nodeSize.X * pixelsPerUnit), MathF.Round(nodeSize.Y * pixelsPerUnit), node.TextLetters);
        if (!fittedTexts.TryGetValue(key, out var fitted))
        {
            if (fittedTexts.Count >= FittedTextCacheSize)
            {
                fittedTexts.Clear();
            }

            fitted = FitCanvasText(font, text, node.PictureName, nodeSize, pixelsPerUnit, node.TextLetters * node.Scale.Y);
            fittedTexts[key] = fitted;
        }

        var size = fitted.LetterSize * look.Scale.Y;
        var lineHeight = size * CanvasTextFit.LineSpacing;
        var top = centre.Y - (fitted.Lines.Count * lineHeight / 2);
        var colour = Tint(node.Tint, node.Alpha * look.Alpha);
        if (colour.A == 0)
        {
            return;
        }

        // By index: the lines are a read-only list, whose enumerator would be boxed for every text of every frame.
        for (var i = 0; i < fitted.Lines.Count; i++)
        {
            var line = fitted.Lines[i];
            var measured = font.Measure(line, size);
            font.Draw(line, new Vector2(centre.X - (measured.X / 2), top + ((lineHeight - measured.Y) / 2)), size, colour);
            top += lineHeight;
        }
    }

    // A node's text is centred on it, its letters the same share of the node's height as on the canvas, in its tint.
    private static void DrawText(UiFont font, ViewNode node, Vector2 centre, float pixelsPerUnit)
    {
        if (node.Text is { Length: > 0 } text)
        {
            var size = node.Size.Y * node.Scale.Y * pixelsPerUnit * CanvasText.LetterHeight;
            var measured = font.Measure(text, size);
            font.Draw(text, centre - (measured / 2), size, Tint(node.Tint, node.Alpha));
        }
    }

    private static Vector2 PixelSize(ViewNode node, float pixelsPerUnit) => Vector2.Abs(node.Size * node.Scale) * pixelsPerUnit;

    // Size is the node's own in window pixels; the look's swell is applied here.
    private void DrawNode(PieceAtlas atlas, ViewNode node, NodeLook look, Vector2 centre, Vector2 pixelSize, float degrees)
    {
        var alpha = node.Alpha * look.Alpha;
        if (node.PictureName is not { } picture || alpha <= 0f)
        {
            return;
        }

        var size = pixelSize * look.Scale;
        if (picture == Backdrop.PictureName)
        {
            // The backdrop dims whatever lies under a popup; only its alpha says how much.
            Raylib.DrawRectangleV(centre - (size / 2), size, Tint(new ViewColor(0, 0, 0), alpha));
            return;
        }

        if (!atlas.Contains(picture))
        {
            if (reportedMissing.Add(picture))
            {
                log($"The atlas has no picture \"{picture}\"; nodes showing it are drawn as a plain panel.");
            }

            DrawPlaceholder(centre, size, degrees, alpha);
            return;
        }

        if (look.Glow > 0.01f)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            atlas.Draw(DesktopPictureNames.Glow, centre, size * GlowSize, 0f, Tint(new ViewColor(255, 240, 200), look.Glow * alpha));
            Raylib.EndBlendMode();
        }

        atlas.Draw(picture, centre, size, degrees, Tint(node.Tint, alpha));
    }

    // A picture the atlas lacks still shows where its node is and how big, so the screen stays usable.
    private static void DrawPlaceholder(Vector2 centre, Vector2 size, float degrees, float alpha)
    {
        if (size.X < 1f || size.Y < 1f || MathF.Abs(degrees) > 0.01f)
        {
            return;
        }

        var box = new Rectangle(centre - (size / 2), size);
        Raylib.DrawRectangleRounded(box, 0.25f, 8, Tint(PlaceholderColour, alpha));
        Raylib.DrawRectangleRoundedLinesEx(box, 0.25f, 8, 2f, Tint(PlaceholderEdge, alpha));
    }

    // Only the part below the edge is drawn, cut from the picture as well, so the piece slides out from under the frame.
    private void DrawEntering(PieceAtlas atlas, ViewNode node, Vector2 centre, float pixelsPerUnit, float boardTop)
    {
        if (node.PictureName is not { } picture || !atlas.Contains(picture))
        {
            return;
        }

        var size = Vector2.Abs(node.Size * node.Scale) * pixelsPerUnit;
        var top = centre.Y - (size.Y / 2);
        var bottom = top + size.Y;
        if (bottom <= boardTop)
        {
            return;
        }

        var hidden = Math.Clamp((boardTop - top) / size.Y, 0f, 1f);
        var source = atlas.Source(picture);
        source = source with { Y = source.Y + (source.Height * hidden), Height = source.Height * (1f - hidden) };
        var destination = new Rectangle(centre.X - (size.X / 2), top + (size.Y * hidden), size.X, size.Y * (1f - hidden));
        Raylib.DrawTexturePro(atlas.TextureOf(picture), source, destination, Vector2.Zero, 0f, Tint(node.Tint, node.Alpha));
    }

    private void StartEffect(EffectSystem effects, string name, Vector2 centre)
    {
        if (effects.Catalog.Contains(name))
        {
            effects.Spawn(name, centre);
        }
        else if (reportedMissing.Add(name))
        {
            log($"No particle burst is registered for the effect \"{name}\".");
        }
    }

    private static Vector2 ScreenCentre(ViewNode node, BoardCamera camera)
    {
        var world = node.WorldPosition;
        return camera.ToScreen(new Vector2(world.X, world.Y));
    }

    private static Color Tint(ViewColor tint, float alpha) =>
        new(tint.R, tint.G, tint.B, (byte)Math.Clamp(tint.A * alpha, 0f, 255f));
}
