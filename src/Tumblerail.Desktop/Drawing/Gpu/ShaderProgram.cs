/*
 * Compiles and links one shader program and sets its uniforms. The constructor throws on a failed
 * compile or link, then ties the two samplers to their texture units. Use must come before Set,
 * because a uniform goes to whichever program is in use. Locations and vectors are remembered per
 * program, as the driver keeps uniforms per program too.
 */
namespace Tumblerail.Desktop.Drawing.Gpu;

/// <summary>A vertex and a fragment shader from the Shaders folder, compiled with some names defined.</summary>
internal sealed unsafe class ShaderProgram
{
    public const int PictureUnit = 0;
    public const int ShadowUnit = 1;

    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];
    private readonly Dictionary<string, Vector4> _values = [];

    /// <exception cref="InvalidOperationException">The driver rejects it.</exception>
    public ShaderProgram(GL gl, string name, params IEnumerable<string> defines)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // GLSL wants the version line before all else, so the header leads, and the defines
        // precede the shared View.glsl and the shader's own text.
        var header = $"#version 330 core\n{string.Concat(defines.Select(define => $"#define {define}\n"))}";
        Attach(ShaderType.VertexShader, header, $"{name}.vert");
        Attach(ShaderType.FragmentShader, header, $"{name}.frag");
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {name}: {gl.GetProgramInfoLog(_handle)}");

        Use();
        gl.Uniform1(Location("picture"), PictureUnit);
        gl.Uniform1(Location("shadowMap"), ShadowUnit);
    }

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>For the program in use. A value that it already has costs the driver nothing.</summary>
    public void Set(string name, Vector4 value)
    {
        if (_values.TryGetValue(name, out var known) && known == value)
            return;

        // Setting this uniform by any other way would leave the remembered value stale, and a
        // later Set could then be skipped wrongly.
        _values[name] = value;
        _gl.Uniform4(Location(name), value);
    }

    /// <summary>
    /// Sent without transposing, so each row in memory, from M11 on, becomes a column in the
    /// shader. Matrices are not remembered, and go to the driver on every call.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Location(name), 1, false, &value.M11);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType type, string header, string file)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + Read("View.glsl") + Read(file));
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file}: {_gl.GetShaderInfoLog(shader)}");

        _gl.AttachShader(_handle, shader);
        // An attached shader is only marked here, and lives on until the program lets go of it.
        _gl.DeleteShader(shader);
    }

    /// <summary>
    /// A name that the program does not use gives -1, which is remembered too and which the driver
    /// ignores when set.
    /// </summary>
    private int Location(string name) =>
        _locations.TryGetValue(name, out var location)
            ? location
            : _locations[name] = _gl.GetUniformLocation(_handle, name);
}
