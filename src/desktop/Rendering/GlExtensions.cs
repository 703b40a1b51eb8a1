/*
 * Sets an OpenGL capability from a bool, sparing callers the branch.
 */
using Silk.NET.OpenGL;

namespace Marrowind.Desktop.Rendering;

internal static class GlExtensions
{
    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
