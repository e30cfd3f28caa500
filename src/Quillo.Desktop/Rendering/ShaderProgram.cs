/*
 * Builds one OpenGL program from a vertex and a fragment source, throwing with the driver's log if
 * compiling or linking fails, then serves uniform locations by name. The indexer only looks
 * locations up, so the program must be in use before a value is set.
 */
using Silk.NET.OpenGL;

namespace Quillo.Desktop.Rendering;

/// <summary>A linked program and the locations of its uniforms, looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly Dictionary<string, int> _uniforms = [];

    /// <summary>
    /// GLSL wants the version line first, so the defines follow it; each must end its own line, as
    /// in "#define TOON\n", or it runs into the source.
    /// </summary>
    public ShaderProgram(GL gl, string vertex, string fragment, string defines = "")
    {
        _gl = gl;
        string header = "#version 330 core\n" + defines;
        uint vs = Compile(ShaderType.VertexShader, header + vertex);
        uint fs = Compile(ShaderType.FragmentShader, header + fragment);
        Id = gl.CreateProgram();
        gl.AttachShader(Id, vs);
        gl.AttachShader(Id, fs);
        gl.LinkProgram(Id);
        // A deleted shader lingers while attached; the linked program no longer needs either.
        gl.DetachShader(Id, vs);
        gl.DetachShader(Id, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        gl.GetProgram(Id, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0) throw new InvalidOperationException("A shader did not link: " + gl.GetProgramInfoLog(Id));

        // Uniform1 writes to the program in use, which stays current afterwards.
        gl.UseProgram(Id);
        // Every program samples from unit 0.
        int texture = gl.GetUniformLocation(Id, "uTexture");
        if (texture >= 0) gl.Uniform1(texture, 0);
    }

    public uint Id { get; }

    /// <summary>-1 for a uniform that the compiler dropped, which OpenGL then ignores.</summary>
    public int this[string name]
    {
        get
        {
            // A location of -1 is kept too, so a missing name is asked for once.
            if (!_uniforms.TryGetValue(name, out int location))
                _uniforms[name] = location = _gl.GetUniformLocation(Id, name);
            return location;
        }
    }

    public void Dispose() => _gl.DeleteProgram(Id);

    private uint Compile(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0) throw new InvalidOperationException($"A {type} did not compile: " + _gl.GetShaderInfoLog(shader));
        return shader;
    }
}
