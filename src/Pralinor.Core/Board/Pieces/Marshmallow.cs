namespace Pralinor.Game.Common;

/// <summary>A marshmallow block of one to four layers.</summary>
public class Marshmallow : SpecialBlock
{
}
