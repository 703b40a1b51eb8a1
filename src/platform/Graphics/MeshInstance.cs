namespace Marrowind.Platform.Graphics;

/// <summary>One copy of a mesh in a frame. The renderer uploads these as they are, so their layout is part of its shader.</summary>
/// <param name="World">From the mesh's space to the world.</param>
/// <param name="Tint">Multiplies the mesh's colours.</param>
/// <param name="Glow">Light of its own, added on top.</param>
/// <param name="Dissolve">From 0, whole, to 1, gone.</param>
/// <param name="BlendWeights">The weights of the mesh's blend shapes; 1 is the full shape.</param>
public readonly record struct MeshInstance(
    Matrix4x4 World, Color Tint, Vector3 Glow = default, float Dissolve = 0, Vector3 BlendWeights = default);
