using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.UI;

namespace RingShot.Content;

/// <summary>
/// The menu's play behind it: a canvas under the menu's with the shade that dims the play, and, over everything, a
/// window-wide clear panel that owns every press and key while the play shows. Both hidden at load.
/// </summary>
public static class AttractShow
{
    public const string ShadeName = "AttractShade";
    public const string CatcherName = "AttractCatcher";

    private static readonly ColorF Dim = new(0.02f, 0.03f, 0.06f, 0.5f);
    private static readonly ColorF Clear = new(0f, 0f, 0f, 0f);

    public static SceneObject Build()
    {
        var canvas = Ui.Canvas("Attract", sortOrder: -10);
        var shade = canvas.Inside.Image(ShadeName, color: Dim).Fill().Passive();
        var top = Ui.Canvas("AttractTop", sortOrder: ReplayWindow.SortOrder + 5);
        top.Object.SetParent(canvas.Object, false);
        var catcher = top.Inside.Image(CatcherName, color: Clear).Fill().Modal(ModalOpening.Active);

        var mode = canvas.Add<AttractMode>();
        mode.Shade = shade;
        mode.Catcher = catcher;
        return canvas;
    }
}
