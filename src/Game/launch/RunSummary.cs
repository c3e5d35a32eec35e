using RingShot.Engine.Core;
using RingShot.Game;
using RingShot.Save;

namespace RingShot.Launch;

/// <summary>The one line a headless run ends with.</summary>
public static class RunSummary
{
    public static string Describe(World world) => world.FindFirst<GameController>() is { } game
        ? $"level {game.level} coins {world.FindFirst<MoneyController>()?.Money ?? 0}"
        : $"scene {world.Scenes.ActiveName}";
}
