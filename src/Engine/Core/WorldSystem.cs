namespace RingShot.Engine.Core;

/// <summary>A subsystem of a world (contacts, interface, preferences) stepped at fixed points of the frame.</summary>
public abstract class WorldSystem
{
    /// <summary>After the per-physics-step calls of one 0.02 s step: detect and report contacts.</summary>
    protected internal virtual void AfterPhysicsStep()
    {
    }

    /// <summary>Once per frame, after physics and before the per-frame calls: route input.</summary>
    protected internal virtual void ProcessInput()
    {
    }

    /// <summary>At the very end of the frame, after destruction and any scene load.</summary>
    protected internal virtual void EndOfFrame()
    {
    }

    /// <summary>When the application quits.</summary>
    protected internal virtual void Shutdown()
    {
    }
}
