/*
 * Draws the leading lists of a frame as the world and the remainder as overlays. The world goes
 * straight to the screen when it needs no scaling, multisampling or effects, and otherwise through
 * a WorldTarget that EffectsPass copies to the screen. Overlays follow at full resolution,
 * untouched by effects. The painters share one GL context and leave state behind, so each step
 * sets what it depends on, and the order of the calls matters.
 */
using Marrowind.Desktop.Text;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Marrowind.Desktop.Rendering;

/// <summary>Draws a frame with OpenGL 3.3: the world, its effects, then the overlays.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly GL gl;
    private readonly GlTextures textures;
    private readonly MeshPainter meshes;
    private readonly QuadPainter quads;
    private readonly EffectsPass effects;
    private WorldTarget? target;

    public Renderer(GL gl, Fonts fonts)
    {
        this.gl = gl;
        textures = new GlTextures(gl);
        meshes = new MeshPainter(gl, textures);
        quads = new QuadPainter(gl, textures, fonts);
        effects = new EffectsPass(gl);
        // Lets a surface at the same depth as an earlier one be drawn over it.
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(RenderFrame frame, Resolution screen)
    {
        DrawCalls = 0;
        var worldCount = 0;
        // Stops at the first overlay, so the world's lists have to come before it.
        while (worldCount < frame.Lists.Length && !frame.Lists[worldCount].Camera.IsOverlay)
            worldCount++;

        DrawWorld(frame.Lists[..worldCount], frame.Settings, screen);
        foreach (var overlay in frame.Lists[worldCount..])
            DrawOverlay(overlay, screen);

        // Once a frame, after all drawing, since the caches count these calls as frames.
        meshes.EndFrame();
        textures.EndFrame();
    }

    public void Dispose() => target?.Dispose();

    private void DrawWorld(ReadOnlySpan<DrawList> lists, GraphicsSettings settings, Resolution screen)
    {
        var quality = settings.Quality;
        var size = new Resolution(Scaled(screen.Width), Scaled(screen.Height));
        // An empty world also goes this way. It clears the screen to black and keeps lists[^1]
        // below from failing.
        if (lists.IsEmpty || (settings.Effects == ImageEffects.None && size == screen && quality.Samples <= 1))
        {
            BindScreen(screen);
            DrawByDepth(lists, screen);
            return;
        }

        // The target is kept between frames until its size or sample count no longer fits. At a
        // scale of 0.5, a screen of 1920 by 1080 needs 960 by 540.
        if (target is null || target.Size != size || target.Samples != quality.Samples)
        {
            target?.Dispose();
            target = new WorldTarget(gl, size, quality.Samples);
        }

        target.BindForDrawing();
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        DrawByDepth(lists, size);
        target.BindForReading();
        // Comes after BindForReading, which can leave the target's own framebuffer bound for
        // drawing.
        BindScreen(screen);
        effects.Draw(settings.Effects, lists[^1].Camera);
        DrawCalls++;

        int Scaled(int pixels) => Math.Max(1, (int)MathF.Round(pixels * quality.RenderScale));
    }

    private void DrawByDepth(ReadOnlySpan<DrawList> lists, Resolution size)
    {
        ClearColor(lists.IsEmpty ? Color.Black : lists[0].Camera.Background ?? Color.Black);
        foreach (var list in lists)
        {
            // Each list starts with fresh depth, so a later one covers an earlier one however far
            // away its things are.
            ClearDepth();
            // Solid meshes go first, so that their depth hides blended ones behind them and their
            // colour is there to blend with.
            DrawMeshes(list, opaque: true);
            DrawMeshes(list, opaque: false);
            // All lists share one vertex buffer, so each has to be drawn before the next is
            // uploaded.
            quads.Upload(list, size.ToVector());
            DrawCalls += quads.Draw(list, 0, list.Quads.Length);
        }
    }

    private void DrawMeshes(DrawList list, bool opaque)
    {
        foreach (var batch in list.Batches)
        {
            if (opaque != (batch.Material.Blend == BlendMode.Opaque))
                continue;

            meshes.Draw(list, batch);
            DrawCalls++;
        }
    }

    private void DrawOverlay(DrawList list, Resolution screen)
    {
        if (list.Camera.Background is { } background)
            ClearColor(background);
        if (!list.Batches.IsEmpty)
            ClearDepth();

        quads.Upload(list, screen.ToVector());
        var drawn = 0;
        foreach (var batch in list.Batches)
        {
            // Keeps quads and meshes in order. With 10 quads and a batch whose QuadsBefore is 4,
            // quads 0 to 3 are drawn, then the mesh, then 4 to 9. The batches have to be sorted by
            // QuadsBefore. The 1 counts the mesh.
            DrawCalls += quads.Draw(list, drawn, batch.QuadsBefore) + 1;
            drawn = batch.QuadsBefore;
            meshes.Draw(list, batch);
        }

        DrawCalls += quads.Draw(list, drawn, list.Quads.Length);
    }

    private void BindScreen(Resolution screen)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)screen.Width, (uint)screen.Height);
    }

    private void ClearColor(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void ClearDepth()
    {
        // The depth mask governs clearing too, and quads and blended meshes leave it off.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }
}
