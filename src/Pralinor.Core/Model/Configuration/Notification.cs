namespace Pralinor.Game.Common;

/// <summary>A local reminder shown a number of days after the last play.</summary>
public class Notification
{
    public int Days;
    public string? Message;
    public string? Title;
}
