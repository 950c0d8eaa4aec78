namespace Pralinor.Desktop.Input;

/// <summary>The left button in one frame: held at its end, and whether it went down or up during it (both for a click).</summary>
internal readonly record struct ButtonFrame(bool Down, bool Pressed, bool Released);

/// <summary>
/// The presses and releases of one button in the order the window system reported them, handed out a frame at a time,
/// so a click shorter than a frame (a touchpad's tap, a 0 ms click) is a press and a release in one frame rather than
/// nothing. A frame takes at most a press followed by its release; a second click, or a press after a release, waits
/// for the next frame, so nothing is merged away.
/// </summary>
internal sealed class ButtonEvents
{
    private readonly Queue<bool> events = new();
    private bool down;

    /// <summary>The button went down (<paramref name="pressed"/>) or up; called as the window system reports it.</summary>
    public void Add(bool pressed) => events.Enqueue(pressed);

    /// <summary>This frame's share of the events, in order.</summary>
    public ButtonFrame TakeFrame()
    {
        var (pressed, released) = (false, false);
        while (events.TryPeek(out var press))
        {
            if (press ? pressed || released || down : released || !down)
            {
                if (press == down)
                {
                    // A repeat of the state the button is already in changes nothing.
                    events.Dequeue();
                    continue;
                }

                break;
            }

            events.Dequeue();
            down = press;
            pressed |= press;
            released |= !press;
        }

        return new ButtonFrame(down, pressed, released);
    }
}
