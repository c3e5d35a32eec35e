using RingShot.Engine.Mathematics;

namespace RingShot.Content;

/// <summary>One tank of the shop: its colours, the shapes of its hull and turret, its barrels and its price in coins.</summary>
public sealed record TankSkin(string Name, ColorF Body, ColorF Dark, ColorF Metal, HullShape Hull, TurretShape Turret, int Barrels, int Price);
