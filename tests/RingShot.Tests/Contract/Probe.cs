using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

/// <summary>Records every call it gets as "object call" in the world's <see cref="CallLog"/>, then runs the hook of that call.</summary>
internal sealed class Probe : Component
{
    /// <summary>Name of the call that throws after it is recorded.</summary>
    public string? ThrowOn { get; set; }

    public Action? WhenCreated { get; set; }

    public Action? WhenStarted { get; set; }

    public Action? WhenFrame { get; set; }

    protected override void OnCreated() => Record("created", WhenCreated);

    protected override void OnEnabled() => Record("enabled");

    protected override void OnDisabled() => Record("disabled");

    protected override void OnStart() => Record("start", WhenStarted);

    protected override void OnFrame() => Record("frame", WhenFrame);

    protected override void OnPhysicsStep() => Record("physics");

    protected override void OnInterfaceDraw() => Record("interface");

    protected override void OnDestroyed() => Record("destroyed");

    private void Record(string call, Action? hook = null)
    {
        var log = World.GetSystem<CallLog>() ?? throw new InvalidOperationException("The world has no call log.");
        log.Add($"{Object.Name} {call}");
        if (call == ThrowOn)
        {
            throw new InvalidOperationException($"{call} failed");
        }

        hook?.Invoke();
    }
}
