using System.Numerics;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;

namespace RingShot.UI;

/// <summary>
/// Keeps a plate as tall as what shows on it: <see cref="Height"/> shorter while <see cref="Part"/> (a button shown only
/// at times, along its bottom) is hidden, so no empty band stays under the others.
/// </summary>
public sealed class PlateFit : Component
{
    public SceneObject? Part;
    public float Height;
    private float fullHeight = -1f;

    protected override void OnStart() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var rect = Object.GetComponent<Rect>();
        if (rect is null || Part is null)
        {
            return;
        }

        if (fullHeight < 0f)
        {
            fullHeight = rect.Size.Y;
        }

        var height = Part.ActiveSelf ? fullHeight : fullHeight - Height;
        if (rect.Size.Y != height)
        {
            rect.Size = new Vector2(rect.Size.X, height);
        }
    }
}
