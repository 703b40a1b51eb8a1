/*
 * Reads the bound framebuffer's pixels and writes them as a PNG, turned over because OpenGL's rows
 * start at the bottom.
 */
using Marrowind.Platform.Devices;
using Marrowind.Platform.Storage;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Marrowind.Desktop.Rendering;

internal static class Screenshot
{
    /// <summary>Writes the frame that has just been drawn as a PNG file.</summary>
    public static unsafe void Save(GL gl, Resolution size, string path)
    {
        // Rgb888x has four bytes a pixel but ignores the fourth, so the frame's alpha can't make
        // the image transparent.
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using var bottomUp = new SKBitmap(info);
        gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bottomUp.GetPixels());

        using var upright = SKSurface.Create(info.WithColorType(SKColorType.Rgba8888));
        // Mirrors about the middle row, so y becomes height - y.
        upright.Canvas.Scale(1, -1, 0, size.Height / 2f);
        upright.Canvas.DrawBitmap(bottomUp, 0, 0);
        using var image = upright.Snapshot();
        using var png = image.Encode();
        SafeFile.Write(path, png.SaveTo);
    }
}
