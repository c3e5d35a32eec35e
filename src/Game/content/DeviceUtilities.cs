using RingShot.Engine.Core;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>The object every scene carries for the device: screenshots on Space, no sleeping, the frame read-out when asked.</summary>
public static class DeviceUtilities
{
    public const string Name = "Utilities";

    public static SceneObject Build(bool showFps)
    {
        var obj = new SceneObject(Name);
        obj.AddComponent<ScreenShot>();
        obj.AddComponent<DontSleepMode>();
        if (showFps)
        {
            obj.AddComponent<FPSDisplay>();
        }

        return obj;
    }
}
