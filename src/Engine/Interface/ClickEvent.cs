namespace RingShot.Engine.Interface;

/// <summary>
/// A button's click: listeners set up with the scene, then listeners added by code, each run in the order of
/// adding. Removing listeners touches only the ones added by code; the scene's stay.
/// </summary>
public sealed class ClickEvent
{
    private readonly List<Action> sceneListeners = [];
    private readonly List<Action> codeListeners = [];

    public int SceneListenerCount => sceneListeners.Count;

    public int ListenerCount => codeListeners.Count;

    /// <summary>A listener that belongs to the scene's content; <see cref="RemoveAllListeners"/> keeps it.</summary>
    public void AddSceneListener(Action listener) => sceneListeners.Add(listener);

    public void AddListener(Action listener) => codeListeners.Add(listener);

    public void RemoveListener(Action listener) => codeListeners.Remove(listener);

    /// <summary>Removes every listener added by code.</summary>
    public void RemoveAllListeners() => codeListeners.Clear();

    /// <summary>Runs the scene's listeners, then the code's, inside this call.</summary>
    public void Invoke()
    {
        for (var i = 0; i < sceneListeners.Count; i++)
        {
            sceneListeners[i]();
        }

        for (var i = 0; i < codeListeners.Count; i++)
        {
            codeListeners[i]();
        }
    }
}
