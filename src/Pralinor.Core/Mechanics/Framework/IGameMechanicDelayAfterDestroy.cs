namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Asks for an extra wait, in seconds, before gravity after its blocks were destroyed.</summary>
public interface IGameMechanicDelayAfterDestroy
{
    float DelayAfterDestroy { get; }
}
