namespace RingShot.Engine.Interface;

/// <summary>How a button shows its state on its target widget.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>The target's colour is multiplied by the state's colour.</summary>
    ColorTint,

    /// <summary>The target image shows the pressed sprite while pressed.</summary>
    SpriteSwap,
}
