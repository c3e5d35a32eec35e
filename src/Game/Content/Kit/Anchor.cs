// Widgets are placed against the same nine points of a rectangle that texts are aligned to, so the kit names the
// engine's enum for what it does here instead of keeping a copy of it.
global using Anchor = RingShot.Engine.Interface.TextAlignment;
