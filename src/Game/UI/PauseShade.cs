using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>The shade around the pause's plate: a press on it resumes play.</summary>
public sealed class PauseShade : Component, IPointerClickReceiver
{
    public PauseMenu? PauseMenu;

    public void PointerClicked(PointerInfo pointer) => PauseMenu?.Resume();
}
