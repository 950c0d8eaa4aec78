namespace Pralinor.Game.Popups;

/// <summary>The wheel's animation relays its final event to the popup that spun it.</summary>
public sealed class SpinWheel(SpinWheelPopup popup)
{
    public readonly SpinWheelPopup popup = popup ?? throw new ArgumentNullException(nameof(popup));

    /// <summary>Called when the spin animation has stopped on the chosen segment.</summary>
    public void OnSpinWheelAnimationFinished() => popup.OnSpinWheelAnimationFinished();
}
