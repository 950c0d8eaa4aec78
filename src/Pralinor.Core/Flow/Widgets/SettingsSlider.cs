using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// A horizontal slider from 0 (left) to 1 (right): a track, the filled part up to the knob, and the knob. A tap on
/// the track moves the knob to the tapped point and reports the value there; a press dragged from the track carries
/// the knob along and reports the value where it is let go.
/// </summary>
public sealed class SettingsSlider : ICanvasClickable, ICanvasDraggable
{
    public const string TrackPicture = "Settings/SliderTrack";
    public const string FillPicture = "Settings/SliderFill";
    public const string KnobPicture = "Settings/SliderKnob";

    public static readonly Vector2 KnobSize = new(52f, 52f);

    private readonly PointerInput pointer;

    public SettingsSlider(CanvasGroup group, PointerInput pointer, Vector2 position, Vector2 size, ViewNode parent)
    {
        ArgumentNullException.ThrowIfNull(group);
        this.pointer = pointer ?? throw new ArgumentNullException(nameof(pointer));
        track = group.Add(TrackPicture, position, size, parent);
        track.HitTestable = true;
        track.Owner = this;
        fill = group.Add(FillPicture, Vector2.Zero, size, track);
        knob = group.Add(KnobPicture, Vector2.Zero, KnobSize, track);
        // The knob stands out past the track's ends, and that is where a player takes hold of it.
        knob.HitTestable = true;
        knob.Owner = this;
        SetValue(0f);
    }

    public readonly ViewNode track;
    public readonly ViewNode fill;
    public readonly ViewNode knob;

    /// <summary>The knob's place, from 0 to 1.</summary>
    public float Value { get; private set; }

    /// <summary>Told the new value when the player moves the knob.</summary>
    public Action<float>? onValueChanged;

    /// <summary>Places the knob at <paramref name="newValue"/> (kept within 0 … 1) without telling anyone.</summary>
    public void SetValue(float newValue)
    {
        Value = Math.Clamp(newValue, 0f, 1f);
        var width = track.Size.X;
        knob.Position = new Vector3((Value - 0.5f) * width, 0f, 0f);
        // The fill runs from the track's left end to the knob.
        var filled = Math.Max(track.Size.Y, Value * width);
        fill.Size = new Vector2(filled, track.Size.Y);
        fill.Position = new Vector3((filled - width) / 2f, 0f, 0f);
    }

    /// <summary>The tap on the track: the knob goes to the pointer's place along it and the new value is reported.</summary>
    public void OnClick()
    {
        FollowPointer();
        onValueChanged?.Invoke(Value);
    }

    /// <summary>The knob follows the dragged pointer along the track; the value there is reported once, when it is let go.</summary>
    public void OnDragged(bool released)
    {
        FollowPointer();
        if (released)
        {
            onValueChanged?.Invoke(Value);
        }
    }

    private void FollowPointer()
    {
        var left = track.WorldPosition.X - (track.Size.X / 2f);
        SetValue((pointer.CanvasPosition.X - left) / track.Size.X);
    }
}
