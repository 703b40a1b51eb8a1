/*
 * Runs the last step of the world's drawing: one triangle that samples the bound texture through a
 * shader built for the wanted effects. Each call also remembers the camera and what it looked at,
 * and the next call measures the blur against that.
 */
using Marrowind.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Marrowind.Desktop.Rendering;

/// <summary>Copies the bound picture of the world to the screen, with every image effect in the same pass.</summary>
internal sealed class EffectsPass(GL gl)
{
    // The blur follows the camera's own motion, as a share of the view per frame.
    private const float Shutter = 0.18f;
    /// <summary>
    /// Compared after the shutter: 0.0004 / 0.18 is a shift of about 0.2% of the view, or 2 pixels
    /// in 1000.
    /// </summary>
    private const float LeastVisibleMotion = 0.0004f;
    private const float MostMotion = 0.0012f;

    private readonly uint emptyVertexArray = gl.GenVertexArray();
    private readonly Dictionary<ImageEffects, Shader> shaders = [];
    private Camera? lastCamera;
    private Vector3 lastLookedAt;

    public void Draw(ImageEffects effects, Camera camera)
    {
        var motion = TrackMotion(camera);
        if (motion.Length() < LeastVisibleMotion)
            effects &= ~ImageEffects.MotionBlur;

        var shader = ShaderFor(effects);
        shader.Use();
        shader.Set("motion", motion);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.BindVertexArray(emptyVertexArray);
        // No attributes are fed in, so the vertex shader has to make the three corners itself.
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private Vector2 TrackMotion(Camera camera)
    {
        var centre = camera.PixelSize / 2;
        // Follows the point that was central a frame ago. If it is now 10 pixels off in a view
        // 1000 wide, the motion is 0.01 * 0.18 = 0.0018, later clamped to 0.0012. A different
        // camera gives zero, as a cut is no motion.
        var motion = camera == lastCamera ? (camera.WorldToScreen(lastLookedAt) - centre) / camera.PixelSize * Shutter : Vector2.Zero;
        (lastCamera, lastLookedAt) = (camera, camera.ScreenToPlane(centre));
        return Vector2.Clamp(motion, new Vector2(-MostMotion), new Vector2(MostMotion));
    }

    private Shader ShaderFor(ImageEffects effects)
    {
        if (shaders.TryGetValue(effects, out var shader))
            return shader;

        return shaders[effects] = new Shader(gl, "effects", string.Concat(
            Shader.Switch("VIGNETTE", effects.HasFlag(ImageEffects.Vignette)),
            Shader.Switch("MOTION_BLUR", effects.HasFlag(ImageEffects.MotionBlur)),
            Shader.Switch("COLOR_GRADING", effects.HasFlag(ImageEffects.ColorGrading)),
            Shader.Switch("LENS_DISTORTION", effects.HasFlag(ImageEffects.LensDistortion))));
    }
}
