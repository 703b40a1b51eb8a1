/*
 * Gives each game texture a copy on the graphics card, made on first use through GpuCache and
 * refilled when the texture's version has moved on. Bind works on whichever texture unit is
 * active, so callers choose the unit first. EndFrame has to run once a frame, as the cache counts
 * frames to decide when to free unused copies.
 */
using Silk.NET.OpenGL;
using Texture = Marrowind.Platform.Graphics.Texture;

namespace Marrowind.Desktop.Rendering;

/// <summary>Keeps the graphics card's textures in step with the game's.</summary>
internal sealed unsafe class GlTextures
{
    private readonly GL gl;
    private readonly GpuCache<Texture, Copy> copies;

    public GlTextures(GL gl)
    {
        this.gl = gl;
        copies = new GpuCache<Texture, Copy>(
            texture => new Copy(Create(gl, InternalFormat.Rgba8, PixelFormat.Rgba, texture.Width, texture.Height, texture.Repeats)),
            copy => gl.DeleteTexture(copy.Handle));
    }

    /// <summary>Makes and binds an empty, smoothly filtered texture.</summary>
    public static uint Create(GL gl, InternalFormat storage, PixelFormat format, int width, int height, bool repeats = false)
    {
        const TextureTarget Target = TextureTarget.Texture2D;
        var handle = gl.GenTexture();
        var wrap = (int)(repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        gl.BindTexture(Target, handle);
        // Null pixels reserve storage without filling it, so the content is undefined until
        // something is uploaded or drawn.
        gl.TexImage2D(Target, 0, storage, (uint)width, (uint)height, 0, format, PixelType.UnsignedByte, null);
        // OpenGL's default minifying filter expects mipmaps, and without them the texture would be
        // incomplete.
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
        return handle;
    }

    public void Bind(Texture texture)
    {
        var copy = copies.Get(texture);
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
        if (copy.Version == texture.Version)
            return;

        copy.Version = texture.Version;
        fixed (uint* pixels = texture.Pixels)
        {
            // Overwrites the existing storage, so a texture has to keep the width and height that
            // it had when its copy was made.
            gl.TexSubImage2D(
                TextureTarget.Texture2D, 0, 0, 0, (uint)texture.Width, (uint)texture.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
    }

    public void EndFrame() => copies.EndFrame();

    private sealed class Copy(uint handle)
    {
        public uint Handle => handle;

        /// <summary>
        /// Differs from a version counted from zero, so that the first Bind uploads the pixels.
        /// </summary>
        public int Version { get; set; } = -1;
    }
}
