/*
 * Holds an offscreen colour texture with depth, to be used in a fixed order: BindForDrawing, draw,
 * then BindForReading. With multisampling there are two framebuffers, one drawn into and one that
 * receives the averaged picture in the texture. Without it both fields name the same framebuffer
 * and the texture is drawn into directly. Size and sample count are fixed, so a change needs a new
 * target, and Dispose frees the old one.
 */
using Marrowind.Platform.Devices;
using Silk.NET.OpenGL;

namespace Marrowind.Desktop.Rendering;

/// <summary>The picture into which the world is drawn when it is to be scaled, multisampled or given effects.</summary>
internal sealed class WorldTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint texture;
    private readonly uint resolved;
    private readonly uint drawn;
    private readonly List<uint> renderbuffers = [];

    public WorldTarget(GL gl, Resolution size, int samples)
    {
        (this.gl, Size, Samples) = (gl, size, samples);
        texture = GlTextures.Create(gl, InternalFormat.Rgba8, PixelFormat.Rgba, size.Width, size.Height);
        drawn = resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);

        if (samples > 1)
        {
            drawn = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        }

        // Attaches to the framebuffer bound last, which is the drawn one in both cases. The
        // resolved one needs no depth, as it just receives colour.
        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
    }

    public Resolution Size { get; }

    public int Samples { get; }

    public void BindForDrawing() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);

    /// <summary>Binds the finished picture as a texture.</summary>
    public void BindForReading()
    {
        if (drawn != resolved)
        {
            // The blit averages the samples of each pixel. A multisampled blit needs areas of
            // equal size, so no scaling happens here.
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
            gl.BlitFramebuffer(
                0, 0, Size.Width, Size.Height, 0, 0, Size.Width, Size.Height,
                ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }

        // Left on the active texture unit, where the effects shader reads it.
        gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    public void Dispose()
    {
        // Without multisampling both names are the same, and OpenGL silently ignores the second,
        // already deleted one.
        gl.DeleteFramebuffers([drawn, resolved]);
        gl.DeleteRenderbuffers([.. renderbuffers]);
        gl.DeleteTexture(texture);
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        renderbuffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(Target, renderbuffers[^1]);
        // Zero samples give plain storage. Colour and depth get the same count, without which the
        // framebuffer would be incomplete.
        gl.RenderbufferStorageMultisample(Target, Samples > 1 ? (uint)Samples : 0, format, (uint)Size.Width, (uint)Size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, renderbuffers[^1]);
    }
}
