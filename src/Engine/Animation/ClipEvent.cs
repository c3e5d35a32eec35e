using RingShot.Engine.Core;

namespace RingShot.Engine.Animation;

/// <summary>A call made when a clip's time passes <paramref name="Time"/>; it receives the animator's object.</summary>
public sealed record ClipEvent(float Time, Action<SceneObject> Action);
