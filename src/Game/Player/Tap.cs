using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.Player;

/// <summary>The full-screen play area: a press starts shooting, its release stops it.</summary>
public sealed class Tap : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public void PointerWentDown(PointerInfo pointer) => ShootingPlayer.Instance.StartShooting();

    public void PointerWentUp(PointerInfo pointer) => ShootingPlayer.Instance.StopShooting();
}
