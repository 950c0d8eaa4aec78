namespace Pralinor.Game.Common;

/// <summary>A marshmallow block of one to four layers.</summary>
public sealed class Marshmallow : SpecialBlock
{
}
