namespace Pralinor.Core.Meta;

/// <summary>A sound effect the game may play: its name and how long it lasts once, in seconds.</summary>
public sealed class AudioClip
{
    public readonly string name;
    public readonly double length;

    public AudioClip(string name, double length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!double.IsFinite(length) || length < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A sound's length is a number of seconds, 0 or more.");
        }

        this.name = name;
        this.length = length;
    }
}
