/*
 * Builds an OpenGL program from two embedded sources, name.vert and name.frag, and sets its
 * uniforms. The switches become defines, so one pair of sources yields several variants. A compile
 * or link failure throws CannotStartException with the driver's log. Set writes to whichever
 * program is in use, so Use has to come first.
 */
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>A linked program. Its sampler <c>picture</c> reads texture unit 0, and <c>shadows</c> unit 1.</summary>
internal sealed unsafe class Shader
{
    /// <summary>
    /// A #version line must come before other code, so this text leads both stages. The array sizes
    /// come from the engine's constants, which keeps the shaders in step with the C# side.
    /// </summary>
    private static readonly string Preamble = $"""
        #version 330 core
        #define MAX_BONES {SkinnedRenderer.MaxBones}
        #define MAX_LIGHTS {Light.MaxInView}
        #define TALLEST_CASTER 6.0

        """;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly Dictionary<string, int> _locations = [];

    public Shader(GL gl, string name, params string[] switches)
    {
        _gl = gl;
        _program = gl.CreateProgram();
        // "SOLID" and "SKINNED" become two #define lines, seen by both stages.
        var header = Preamble + string.Concat(switches.Select(name => $"#define {name}\n"));
        Compile(ShaderType.VertexShader, header, name + ".vert");
        Compile(ShaderType.FragmentShader, header, name + ".frag");
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new CannotStartException($"OpenGL cannot link the shader {name}: {gl.GetProgramInfoLog(_program)}");

        Use();
        // The sampler picture needs no such call, since uniforms start at 0 after linking.
        Set("shadows", 1);
    }

    public void Use() => _gl.UseProgram(_program);

    public void Set(string name, int value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Location(name), value);

    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values) _gl.Uniform4(Location(name), (uint)values.Length, (float*)first);
    }

    public void Set(string name, params ReadOnlySpan<Matrix4x4> values)
    {
        // Not transposed: OpenGL takes the rows of Matrix4x4 as columns, which turns its
        // row-vector convention into matrix times column vector.
        fixed (Matrix4x4* first = values) _gl.UniformMatrix4(Location(name), (uint)values.Length, false, (float*)first);
    }

    /// <summary>
    /// A name that the program does not use gives -1, which is remembered too; OpenGL ignores
    /// writes to it, so callers may set uniforms that a variant lacks.
    /// </summary>
    private int Location(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_program, name);

    private void Compile(ShaderType stage, string header, string file)
    {
        using var source = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream(file)!);
        var shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, header + source.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new CannotStartException($"OpenGL cannot compile {file}: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_program, shader);
        // Only marks the shader for deletion: it lives on while attached to the program.
        _gl.DeleteShader(shader);
    }
}
