using RingShot.Engine.Core;

namespace RingShot.UI;

/// <summary>For animation events: a panel's "Hide" clip ends by switching the panel off.</summary>
public sealed class FuncAnim : Component
{
    public void SetActiveFalse() => Object.SetActive(false);
}
