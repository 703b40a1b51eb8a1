/*
 * Draws every instance of a batch's mesh with one call, after choosing a shader variant and
 * setting camera, material and blend state. Meshes are uploaded on first use and kept by a
 * GpuCache, each with a vertex array that records its own buffers and the one instance buffer
 * shared by all. Draw refills that shared buffer for each batch. EndFrame has to run once a frame
 * so that unused meshes are freed.
 */
using Marrowind.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Marrowind.Desktop.Rendering;

/// <summary>Draws a batch of meshes in one instanced call.</summary>
internal sealed unsafe class MeshPainter
{
    /// <summary>
    /// Locations 0 to 2 hold the vertex fields, 3 to 5 the blend shapes and 6 to 12 the instance
    /// fields. More than three shapes would run into the instance fields.
    /// </summary>
    private const uint FirstShapeLocation = 3;
    private const uint FirstInstanceLocation = 6;

    private readonly GL gl;
    private readonly GlTextures textures;
    private readonly uint instanceBuffer;
    private readonly GpuCache<Mesh, Copy> meshes;
    private readonly Dictionary<(bool Detail, bool Textured, bool Dissolves), Shader> shaders = [];

    public MeshPainter(GL gl, GlTextures textures)
    {
        (this.gl, this.textures) = (gl, textures);
        // Has to exist before the first Upload, since each vertex array records this buffer. Draw
        // replaces its content but not its name.
        instanceBuffer = gl.GenBuffer();
        meshes = new GpuCache<Mesh, Copy>(Upload, copy =>
        {
            gl.DeleteVertexArray(copy.VertexArray);
            gl.DeleteBuffers(copy.Buffers);
        });
    }

    public void Draw(DrawList list, MeshBatch batch)
    {
        var material = batch.Material;
        // Overlays get the detailed surface whatever the quality setting says.
        var shader = ShaderFor(list.Quality.SurfaceDetail || list.Camera.IsOverlay, material.Texture is not null, batch.Dissolves);
        shader.Use();
        SetCamera(shader, list);
        SetMaterial(shader, material);

        // In an overlay even solid things fade with the panel that they are on.
        gl.Switch(EnableCap.Blend, material.Blend != BlendMode.Opaque || list.Camera.IsOverlay);
        // Colours are taken as already multiplied by their alpha, hence the source factor of One.
        // Additive meshes leave what is behind them at full strength.
        gl.BlendFunc(BlendingFactor.One, material.Blend == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        // Blended meshes are tested against depth but don't write it, so they can't hide one
        // another.
        gl.DepthMask(material.Blend == BlendMode.Opaque);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);

        gl.BindVertexArray(meshes.Get(batch.Mesh).VertexArray);
        // The array buffer binding isn't part of a vertex array, so it has to be set again before
        // the data is replaced.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, batch.Instances, BufferUsageARB.StreamDraw);
        // The null is an offset of zero into the index buffer that the vertex array remembers.
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)batch.Mesh.Indices.Length, DrawElementsType.UnsignedShort, null, (uint)batch.Instances.Length);
    }

    public void EndFrame() => meshes.EndFrame();

    private static void SetCamera(Shader shader, DrawList list)
    {
        var (lighting, node) = (list.Camera.Lighting, list.Camera.Node);
        shader.Set("viewProjection", list.ViewProjection);
        shader.Set("eye", node.WorldPosition);
        shader.Set("ambient", lighting.Ambient.Rgb);
        shader.Set("fill", lighting.Fill.Rgb);
        shader.Set("towardsFill", -Vector3.Normalize(lighting.FillDirection));
        shader.Set("lamp", lighting.Lamp.Rgb);
        // The lamp's position is relative to the camera's node, so the lamp travels with the
        // camera.
        shader.Set("lampPositionAndRange", new Vector4(Vector3.Transform(lighting.LampPosition, node.World), lighting.LampRange));
    }

    private void SetMaterial(Shader shader, Material material)
    {
        shader.Set("gloss", material.Gloss);
        shader.Set("holeCentreAndRadius", new Vector3(material.HoleCentre, material.HoleRadius));
        shader.Set("dissolveEdge", material.DissolveEdge.Rgb);
        if (material.Texture is null)
            return;

        textures.Bind(material.Texture);
        shader.Set("textureScaleAndOffset", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        shader.Set("textureInWorld", material.TextureInWorldSpace ? 1f : 0f);
    }

    private Shader ShaderFor(bool detail, bool textured, bool dissolves)
    {
        if (shaders.TryGetValue((detail, textured, dissolves), out var shader))
            return shader;

        // The switches come before the shared lighting source, so that it can test them too.
        var switches = Shader.Switch("SURFACE_DETAIL", detail) + Shader.Switch("TEXTURED", textured) + Shader.Switch("DISSOLVE", dissolves);
        return shaders[(detail, textured, dissolves)] = new Shader(gl, "mesh", switches + EmbeddedFiles.ReadText("lighting.glsl"));
    }

    private Copy Upload(Mesh mesh)
    {
        var vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        // The order matters. The vertex array records the index buffer as it is bound, and the
        // vertices come last because VertexLayout describes the array buffer bound at that moment.
        List<uint> buffers = [Fill(BufferTargetARB.ElementArrayBuffer, mesh.Indices), Fill(BufferTargetARB.ArrayBuffer, mesh.Vertices)];
        new VertexLayout(gl, 0, sizeof(Vertex)).Floats(3, 3, 4);

        // The attribute of a shape that the mesh lacks stays off, and then reads as zero.
        for (var i = 0; i < Math.Min(mesh.BlendShapes.Count, Mesh.MaxBlendShapes); i++)
        {
            buffers.Add(Fill(BufferTargetARB.ArrayBuffer, mesh.BlendShapes[i]));
            new VertexLayout(gl, FirstShapeLocation + (uint)i, sizeof(Vector3)).Floats(3);
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        new VertexLayout(gl, FirstInstanceLocation, sizeof(MeshInstance), perInstance: true).Floats(4, 4, 4, 4, 4, 4, 3);
        // The instance buffer is left out of the list, because freeing one mesh would otherwise
        // take it from all the others.
        return new Copy(vertexArray, [.. buffers]);
    }

    private uint Fill<T>(BufferTargetARB target, T[] data)
        where T : unmanaged
    {
        var buffer = gl.GenBuffer();
        gl.BindBuffer(target, buffer);
        gl.BufferData<T>(target, data, BufferUsageARB.StaticDraw);
        return buffer;
    }

    private sealed record Copy(uint VertexArray, uint[] Buffers);
}
