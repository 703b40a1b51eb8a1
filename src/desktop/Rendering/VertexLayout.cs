using Silk.NET.OpenGL;

namespace Marrowind.Desktop.Rendering;

/// <summary>Describes the fields of the bound buffer to the bound vertex array, one after another.</summary>
internal unsafe struct VertexLayout(GL gl, uint firstLocation, int stride, bool perInstance = false)
{
    private uint location = firstLocation;
    private int offset;

    /// <summary>Adds a field of that many floats for each count.</summary>
    public VertexLayout Floats(params ReadOnlySpan<int> counts)
    {
        foreach (var count in counts)
            Add(count, VertexAttribPointerType.Float, count * sizeof(float));
        return this;
    }

    public VertexLayout PackedColor()
    {
        Add(4, VertexAttribPointerType.UnsignedByte, sizeof(uint));
        return this;
    }

    private void Add(int count, VertexAttribPointerType type, int bytes)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, count, type, type != VertexAttribPointerType.Float, (uint)stride, (void*)offset);
        gl.VertexAttribDivisor(location++, perInstance ? 1u : 0u);
        offset += bytes;
    }
}
