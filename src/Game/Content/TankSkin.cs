using RingShot.Engine.Mathematics;

namespace RingShot.Content;

/// <summary>One tank of the shop: its colours, the shapes of its hull and turret, its barrels and its price in coins.</summary>
public sealed record TankSkin(string Name, ColorF Body, ColorF Dark, ColorF Metal, TankSkin.HullShape Hull, TankSkin.TurretShape Turret, int Barrels, int Price)
{
    public enum HullShape
    {
        /// <summary>A plain box on its tracks.</summary>
        STANDARD,

        /// <summary>Wider, taller, with side skirts over the tracks.</summary>
        HEAVY,
    }

    public enum TurretShape
    {
        /// <summary>A short round drum.</summary>
        ROUND,

        /// <summary>A square block with sloped sides.</summary>
        SQUARE,

        /// <summary>A half sphere.</summary>
        DOME,
    }
}
