using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>Marks the hero's start where a level is only shown. In play the hero itself stands there.</summary>
public sealed class PlayerStart(Playfield field) : Block(field);
