using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Sculpting;

/// <summary>One cross-section of a lofted shape.</summary>
/// <param name="Outline">It has as many corners as the shape's other rings.</param>
/// <param name="Z">Its depth; the viewer is towards negative z.</param>
/// <param name="Shade">Multiplies the paint: below 1 in crevices, above it on worn edges.</param>
/// <param name="Paint">When set, it replaces the sculptor's.</param>
internal readonly record struct Ring(Outline Outline, float Z, float Shade = 1, Color? Paint = null);
