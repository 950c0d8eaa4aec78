using System.Numerics;

namespace Pralinor.Core.Platform;

/// <summary>
/// The view state of one thing the player sees: a piece, a cell layer, an effect or a widget. The Core sets it
/// (directly or through tweens); the Desktop only reads it to draw. Bounds are centred on the position.
/// </summary>
public sealed class ViewNode
{
    private int sortingOrder;
    private ViewSpace space;
    private bool visible = true;
    private bool hitTestable = true;

    public ViewNode(string? pictureName = null, ViewSpace space = ViewSpace.Board)
    {
        PictureName = pictureName;
        this.space = space;
    }

    /// <summary>Position relative to <see cref="Parent"/>, or in <see cref="Space"/> units when there is none.</summary>
    public Vector3 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>0 is transparent, 1 opaque.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Degrees, counter-clockwise. Hit tests ignore it.</summary>
    public float Rotation { get; set; }

    /// <summary>Drawing order within the node's space: a bigger order is drawn later, over smaller ones.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => SetDrawingKey(ref sortingOrder, value);
    }

    /// <summary>Hidden nodes (or nodes under a hidden parent) are neither drawn nor hit.</summary>
    public bool Visible
    {
        get => visible;
        set => SetHitKey(ref visible, value);
    }

    /// <summary>What the Desktop draws for this node; none draws nothing (a pure hit area such as a dimming cover still blocks).</summary>
    public string? PictureName { get; set; }

    /// <summary>Text the Desktop draws on the node, such as a counter on the HUD.</summary>
    public string? Text { get; set; }

    /// <summary>
    /// How tall the text's letters are, in <see cref="Space"/> units, when the node sets it (a popup's body, whose room
    /// is several lines tall); otherwise they are a fixed share of the node's height. Either way they shrink to fit.
    /// </summary>
    public float? TextLetters { get; set; }

    /// <summary>Width and height at scale 1, in <see cref="Space"/> units; used for drawing and hit tests.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public ViewSpace Space
    {
        get => space;
        set
        {
            if (space != value)
            {
                Tree?.ForgetHitTarget(this);
                SetDrawingKey(ref space, value);
                Tree?.UpdateHitTarget(this);
            }
        }
    }

    public ViewColor Tint { get; set; } = ViewColor.White;

    /// <summary>
    /// A backdrop, cover or background that spans the whole screen whatever its shape: the Desktop draws it over the
    /// entire window (beyond the canvas it was laid out on) and it contains every point, so it also catches the
    /// pointer outside the canvas.
    /// </summary>
    public bool FillsScreen { get; set; }

    /// <summary>False for nodes the pointer passes through (effects, decorations).</summary>
    public bool HitTestable
    {
        get => hitTestable;
        set => SetHitKey(ref hitTestable, value);
    }

    /// <summary>The game object this node shows, so a hit node leads back to its piece or widget.</summary>
    public object? Owner { get; set; }

    /// <summary>When set, <see cref="Position"/> is relative to the parent's world position and the parent's visibility applies.</summary>
    public ViewNode? Parent { get; set; }

    /// <summary>The last animation trigger fired ("Pressed", "Kill", "SuggestedMatch", …), or none.</summary>
    public string? LastTrigger { get; private set; }

    /// <summary>Counts the triggers fired on this node, so a renderer can tell the same trigger fired again.</summary>
    public long TriggerSerial { get; private set; }

    /// <summary>The tree the node is registered with, if any.</summary>
    public ViewTree? Tree { get; internal set; }

    internal long RegistrationSerial { get; set; }

    /// <summary>Set while the tree has the node among those to put back in drawing order.</summary>
    internal bool AwaitsReorder { get; set; }

    /// <summary>Where the tree holds the node among those a hit test asks (visible and hit-testable ones), or -1.</summary>
    internal int HitTargetSlot { get; set; } = -1;

    /// <summary>The position in <see cref="Space"/> units after adding the parents' positions.</summary>
    public Vector3 WorldPosition => Parent is null ? Position : Parent.WorldPosition + Position;

    /// <summary>Visible, and every parent visible.</summary>
    public bool IsShown => Visible && (Parent is null || Parent.IsShown);

    /// <summary>Fires an animation trigger; the renderer plays it once per serial.</summary>
    public void SetTrigger(string trigger)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        LastTrigger = trigger;
        TriggerSerial++;
    }

    /// <summary>
    /// True when <paramref name="point"/> lies inside the scaled bounds (left and bottom edges inclusive, right and top
    /// exclusive), or anywhere for a node that <see cref="FillsScreen"/>.
    /// </summary>
    public bool Contains(Vector2 point)
    {
        if (FillsScreen)
        {
            return true;
        }

        var centre = WorldPosition;
        var half = Vector2.Abs(Size * Scale) / 2;
        return point.X >= centre.X - half.X && point.X < centre.X + half.X
            && point.Y >= centre.Y - half.Y && point.Y < centre.Y + half.Y;
    }

    /// <summary>Sets a value that decides whether hit tests ask the node, and tells the tree when it changed.</summary>
    private void SetHitKey(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            Tree?.UpdateHitTarget(this);
        }
    }

    /// <summary>Sets a value the drawing order depends on, and tells the tree to re-sort when it changed.</summary>
    private void SetDrawingKey<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Tree?.MarkOrderChanged(this);
        }
    }
}
