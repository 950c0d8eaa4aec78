using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// The map's hand on its scroll: a press that travels farther than <see cref="CanvasClickRouter.TapSlop"/> drags the
/// content with the pointer, a release mid-drag lets it glide on and slow down, and the mouse wheel moves it by
/// steps. It only reads the pointer and asks for moves; where the content may go is the map's to decide.
/// </summary>
public sealed class MapScroller
{
    /// <summary>The canvas units one notch of the wheel moves the map.</summary>
    public const float WheelStep = 110f;

    /// <summary>How fast a glide loses speed: its speed falls by e each 1 / <see cref="GlideFriction"/> seconds.</summary>
    public const float GlideFriction = 5f;

    /// <summary>Below this speed, in canvas units a second, a glide is over.</summary>
    public const float GlideStopSpeed = 30f;

    // A fast flick is felt over the last few frames, not only the last one.
    private const float VelocitySmoothing = 0.5f;

    private readonly Func<Vector2, bool> startsOnMap;
    private readonly Func<float, float> scrollBy;
    private bool pressed;
    private Vector2 pressedAt;
    private float lastY;

    /// <param name="startsOnMap">Whether a press or a wheel turn at a canvas point is the map's: no popup or cover over it.</param>
    /// <param name="scrollBy">Moves the content down by the amount asked and returns how far it really moved.</param>
    public MapScroller(Func<Vector2, bool> startsOnMap, Func<float, float> scrollBy)
    {
        this.startsOnMap = startsOnMap ?? throw new ArgumentNullException(nameof(startsOnMap));
        this.scrollBy = scrollBy ?? throw new ArgumentNullException(nameof(scrollBy));
    }

    /// <summary>True from the moment a press travelled far enough until its release.</summary>
    public bool Dragging { get; private set; }

    /// <summary>The content's speed, in canvas units a second downwards: the drag's, then the glide's.</summary>
    public float Velocity { get; private set; }

    /// <summary>Reads one frame of the pointer, <paramref name="seconds"/> after the last one, and moves the map.</summary>
    public void Update(PointerInput pointer, float seconds)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        var at = pointer.CanvasPosition;
        if (pointer.PressedThisFrame)
        {
            Stop();
            pressed = startsOnMap(at);
            pressedAt = at;
            lastY = at.Y;
        }

        if (pressed)
        {
            Follow(at, seconds);
            if (pointer.ReleasedThisFrame || !pointer.IsDown)
            {
                pressed = false;
                Velocity = Dragging ? Velocity : 0f;
                Dragging = false;
            }
        }
        else
        {
            Glide(seconds);
        }

        if (pointer.WheelNotches != 0f && !pressed && startsOnMap(at))
        {
            Stop();
            scrollBy(pointer.WheelNotches * WheelStep);
        }
    }

    /// <summary>Ends a glide or a drag at once: the map is being placed by the game.</summary>
    public void Stop()
    {
        Velocity = 0f;
        Dragging = false;
        pressed = false;
    }

    private void Follow(Vector2 at, float seconds)
    {
        if (!Dragging && Vector2.Distance(at, pressedAt) > CanvasClickRouter.TapSlop)
        {
            // The content takes up the whole way travelled, so the spot pressed stays under the pointer.
            Dragging = true;
            lastY = pressedAt.Y;
        }

        if (!Dragging)
        {
            return;
        }

        var moved = scrollBy(at.Y - lastY);
        lastY = at.Y;
        if (seconds > 0f)
        {
            Velocity = (VelocitySmoothing * Velocity) + ((1f - VelocitySmoothing) * (moved / seconds));
        }
    }

    private void Glide(float seconds)
    {
        if (MathF.Abs(Velocity) < GlideStopSpeed)
        {
            Velocity = 0f;
            return;
        }

        if (seconds <= 0f)
        {
            return;
        }

        var asked = Velocity * seconds;
        var moved = scrollBy(asked);
        // Against an end of the map the glide stops dead rather than pressing on.
        Velocity = MathF.Abs(moved) < MathF.Abs(asked) * 0.5f ? 0f : Velocity * MathF.Exp(-GlideFriction * seconds);
    }
}
