using RingShot.Engine.Core;
using RingShot.Engine.Input;

namespace RingShot.Engine.Interface;

/// <summary>
/// Lets keys press its object's widget: when one of <see cref="Keys"/> goes down, the interface's input step presses
/// the widget at its centre as the pointer would, and the key's release lifts it again. A press reaches the widget
/// only while it is the pointer's target at that point (nothing over it takes the pointer).
/// </summary>
public sealed class KeyPress : Component
{
    public Key[] Keys { get; set; } = [];

    /// <summary>The receiver pressed by the held key, or null.</summary>
    internal SceneObject? Pressed { get; set; }

    internal Key HeldKey { get; set; }

    internal bool Binds(Key key) => Array.IndexOf(Keys, key) >= 0;

    protected override void OnEnabled() => World.Interface.Router.Add(this);

    protected override void OnDisabled()
    {
        Pressed = null;
        World.Interface.Router.Remove(this);
    }
}
