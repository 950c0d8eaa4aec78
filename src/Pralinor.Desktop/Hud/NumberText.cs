using System.Globalization;

namespace Pralinor.Desktop.Hud;

/// <summary>The text of a number shown every frame, made again only when the number changes.</summary>
internal sealed class NumberText
{
    private int value;
    private string text = "0";

    public string For(int number)
    {
        if (number != value)
        {
            value = number;
            text = number.ToString(CultureInfo.InvariantCulture);
        }

        return text;
    }
}
