using RingShot.Engine.Core;
using RingShot.Engine.Physics;
using RingShot.Towers;

namespace RingShot.Tests.Support;

/// <summary>Records, at every contact its object gets, what the watched segments show and who is registered for a continue.</summary>
public sealed class ContactProbe : Component
{
    public List<SigmentController> watched = [];

    public List<(string[] Shown, SigmentController? Registered)> Seen { get; } = [];

    protected override void OnContact(Contact contact) =>
        Seen.Add(([.. watched.Select(s => s.Shown().Name)], RingShot.GameFlow.GameController.Instance.sigmentController));
}
