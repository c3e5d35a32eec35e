using RingShot.Engine.Core;

namespace RingShot.UI;

/// <summary>Operations for animation events in the scene.</summary>
public sealed class FuncAnim : Component
{
    public void SetActiveFalse() => Object.SetActive(false);
}
