using RingShot.Engine.Core;

namespace RingShot.Engine.Interface;

/// <summary>
/// A button's click: listeners set up with the scene, then listeners added by code, each run in the order of
/// adding. Removing listeners touches only the ones added by code; the scene's stay.
/// </summary>
public sealed class ClickEvent
{
    private readonly GameEvent sceneListeners = new();
    private readonly GameEvent codeListeners = new();

    public int SceneListenerCount => sceneListeners.ListenerCount;

    public int ListenerCount => codeListeners.ListenerCount;

    /// <summary>A listener that belongs to the scene's content; <see cref="RemoveAllListeners"/> keeps it.</summary>
    public void AddSceneListener(Action listener) => sceneListeners.AddListener(listener);

    public void AddListener(Action listener) => codeListeners.AddListener(listener);

    public void RemoveListener(Action listener) => codeListeners.RemoveListener(listener);

    /// <summary>Removes every listener added by code.</summary>
    public void RemoveAllListeners() => codeListeners.RemoveAllListeners();

    /// <summary>Runs the scene's listeners, then the code's, inside this call.</summary>
    public void Invoke()
    {
        sceneListeners.Invoke();
        codeListeners.Invoke();
    }
}
