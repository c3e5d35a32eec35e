using RingShot.Engine.Core;
using RingShot.Save;

namespace RingShot.Content;

/// <summary>The save store every scene starts with; the first one made keeps its object for the whole run.</summary>
public static class SaveStore
{
    public const string ProjectName = "RingShot";

    public static SceneObject Build()
    {
        var obj = new SceneObject("SaveManager");
        obj.AddComponent<SaveManager>().nameProject = ProjectName;
        return obj;
    }
}
