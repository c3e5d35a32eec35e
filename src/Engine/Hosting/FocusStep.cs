namespace RingShot.Engine.Hosting;

/// <summary>What a host does with the world in one displayed frame, as <see cref="FocusGate"/> decides.</summary>
public enum FocusStep
{
    /// <summary>Step the world with the device's input.</summary>
    Run,

    /// <summary>Step the world, dropping the device's input gathered for this frame.</summary>
    RunWithoutInput,

    /// <summary>Do not step the world; only handle window events.</summary>
    Idle,
}
