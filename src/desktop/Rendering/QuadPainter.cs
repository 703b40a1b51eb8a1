/*
 * Draws the quads of one list at a time from a single vertex buffer. Upload has to come first,
 * with the same list, because it fills that buffer and stores the target size by which Draw scales
 * clip areas. Draw can then be called for successive stretches, with meshes in between, and it
 * splits each stretch into runs that share a clip area and at most one picture.
 */
using Marrowind.Desktop.Text;
using Marrowind.Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Marrowind.Platform.Graphics.Texture;

namespace Marrowind.Desktop.Rendering;

/// <summary>Draws panels, sprites, icons and text in their order, in as few calls as their textures and clipping allow.</summary>
internal sealed unsafe class QuadPainter
{
    private readonly GL gl;
    private readonly GlTextures textures;
    private readonly MarkAtlas atlas;
    private readonly QuadGeometry geometry;
    private readonly Shader shader;
    private readonly uint vertexArray;
    private readonly uint buffer;
    private Vector2 targetSize;

    public QuadPainter(GL gl, GlTextures textures, Fonts fonts)
    {
        (this.gl, this.textures) = (gl, textures);
        atlas = new MarkAtlas(gl, fonts);
        geometry = new QuadGeometry(atlas);
        shader = new Shader(gl, "quad");
        shader.Use();
        shader.Set("picture", 0);
        shader.Set("marks", 1);
        // The atlas goes on unit 1. Unit 0 is then made active again, because GlTextures binds to
        // the active unit and would otherwise replace the atlas.
        gl.ActiveTexture(TextureUnit.Texture1);
        atlas.Bind();
        gl.ActiveTexture(TextureUnit.Texture0);

        (vertexArray, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // Has to match the order of QuadVertex's fields: 15 floats and two packed colours, 68
        // bytes.
        new VertexLayout(gl, 0, sizeof(QuadVertex)).Floats(4, 4, 4, 3).PackedColor().PackedColor();
    }

    /// <summary>Gets a list's quads ready for <see cref="Draw"/>.</summary>
    public void Upload(DrawList list, Vector2 size)
    {
        targetSize = size;
        if (list.Quads.IsEmpty)
            return;

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, geometry.Build(list, size), BufferUsageARB.StreamDraw);
    }

    /// <summary>Draws a stretch of the uploaded list, and says how many calls that took.</summary>
    public int Draw(DrawList list, int start, int end)
    {
        if (start == end)
            return 0;

        shader.Use();
        gl.BindVertexArray(vertexArray);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Switch(EnableCap.DepthTest, !list.Camera.IsOverlay);
        // Quads write no depth, so among themselves their order alone decides what is on top.
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);

        var calls = 0;
        // Ends because a run takes at least its first quad, which matches its own clip and
        // picture.
        for (; start < end; calls++)
            start += DrawRun(list.Quads[start..end], start);
        // A scissor left on would also cut later meshes and clears.
        gl.Disable(EnableCap.ScissorTest);
        return calls;
    }

    /// <summary>Draws as many of the quads as one call can, and says how many.</summary>
    private int DrawRun(ReadOnlySpan<Quad> quads, int firstIndex)
    {
        var clip = quads[0].Clip;
        Texture? picture = null;
        var count = 0;
        foreach (ref readonly var quad in quads)
        {
            // Quads without a texture fit into any run. Textures A, none, B make two runs: the
            // first two quads, then the third.
            picture ??= quad.Texture;
            if (quad.Clip != clip || (quad.Texture is not null && quad.Texture != picture))
                break;
            count++;
        }

        if (picture is not null)
            textures.Bind(picture);

        // The clip area is in shares of the target: a left edge of 0.25 on 800 pixels is 200.
        var (corner, size) = (Vector2.Round(clip.Min * targetSize), Vector2.Round(clip.Size * targetSize));
        gl.Switch(EnableCap.ScissorTest, clip != Rect.Unit);
        gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
        // Quad 10 starts at vertex 60, which holds because invisible quads keep their six
        // vertices.
        gl.DrawArrays(PrimitiveType.Triangles, firstIndex * QuadGeometry.VerticesPerQuad, (uint)(count * QuadGeometry.VerticesPerQuad));
        return count;
    }
}
