/*
 * Builds one OpenGL program from two embedded shader sources and feeds its uniforms. The
 * constructor compiles, links and then asks the linked program for its uniforms, so a matrix
 * location and a list of vec4 names are ready before drawing. Both Use overloads make the program
 * current first, because uniform calls write to the current program.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop;

/// <summary>
/// A linked pair of shaders. Each vec4 uniform is filled from the material parameter of the same name.
/// </summary>
internal sealed unsafe class GlProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly int _worldToClip;
    private readonly List<(string Name, int Location)> _parameters = [];

    public GlProgram(GL gl, string vertexFile, string fragmentFile, string defines)
    {
        (_gl, _handle) = (gl, gl.CreateProgram());
        Attach(ShaderType.VertexShader, vertexFile, defines);
        Attach(ShaderType.FragmentShader, fragmentFile, defines);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFile} does not link: {gl.GetProgramInfoLog(_handle)}");

        _worldToClip = gl.GetUniformLocation(_handle, "worldToClip");
        for (var i = 0u; i < gl.GetProgram(_handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(_handle, i, out _, out var type);
            if (type == UniformType.FloatVec4)
                _parameters.Add((name, gl.GetUniformLocation(_handle, name)));
        }
    }

    public void Use(Matrix4x4 worldToClip)
    {
        _gl.UseProgram(_handle);
        // Matrix4x4 is stored by rows for row vectors and OpenGL reads columns, so leaving it
        // untransposed suits a shader that multiplies matrix by column vector.
        _gl.UniformMatrix4(_worldToClip, 1, transpose: false, &worldToClip.M11);
    }

    public void Use(Material? material)
    {
        _gl.UseProgram(_handle);
        foreach (var (name, location) in _parameters)
        {
            // Uniforms keep their values between draws, so a null material writes zeros rather
            // than leaving the previous material's values.
            var value = material?.GetVector(name) ?? default;
            _gl.Uniform4(location, value.x, value.y, value.z, value.w);
        }
    }

    public void Delete() => _gl.DeleteProgram(_handle);

    private void Attach(ShaderType type, string file, string defines)
    {
        using var source = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = _gl.CreateShader(type);
        // The version line has to come first. The defines must be empty or end in a newline, since
        // the line directive follows directly; it makes compile errors count from the file's own
        // first line.
        _gl.ShaderSource(shader, $"#version 330 core\n{defines}#line 1\n{source.ReadToEnd()}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        // An attached shader is only marked here, and is freed once the program is deleted.
        _gl.DeleteShader(shader);
    }
}
