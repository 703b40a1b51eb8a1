/*
 * Compiles and links a program from two embedded sources, and throws with the driver's log if
 * either step fails. Callers put #define lines made by Switch into the prelude to get variants of
 * one source. The Set methods write to the program in use, so Use has to come before them.
 */
using Silk.NET.OpenGL;

namespace Marrowind.Desktop.Rendering;

/// <summary>A linked pair of the embedded shaders.</summary>
internal sealed unsafe class Shader
{
    private readonly GL gl;
    private readonly uint program;
    /// <summary>
    /// Spares a driver query on each Set. Names that aren't found are remembered too.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    /// <param name="gl">The context.</param>
    /// <param name="name">The files NAME.vert and NAME.frag.</param>
    /// <param name="prelude">Source put before both: switches and shared functions.</param>
    public Shader(GL gl, string name, string prelude = "")
    {
        this.gl = gl;
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, prelude + EmbeddedFiles.ReadText(name + ".vert"));
        Attach(ShaderType.FragmentShader, prelude + EmbeddedFiles.ReadText(name + ".frag"));
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader \"{name}\" doesn't link: {gl.GetProgramInfoLog(program)}");
    }

    public static string Switch(string name, bool on) => on ? $"#define {name}\n" : "";

    public void Use() => gl.UseProgram(program);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// The matrix goes over untransposed: its rows, meant for row vectors, are read as columns, so
    /// the shader multiplies matrix by column vector.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    /// <summary>
    /// A uniform that this variant lacks has the location -1, and OpenGL ignores values set there.
    /// Callers can therefore set the same names for every variant.
    /// </summary>
    private int Locate(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = gl.GetUniformLocation(program, name);

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        // The version has to be the first line, ahead of any prelude, so the embedded sources
        // mustn't have their own.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader doesn't compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(program, shader);
        // Only marks the shader for deletion; it lives on while it is attached to the program.
        gl.DeleteShader(shader);
    }
}
