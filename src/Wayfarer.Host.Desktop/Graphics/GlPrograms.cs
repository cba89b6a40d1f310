using Silk.NET.OpenGL;
using Wayfarer.Host.Drawing;
using Shader = Wayfarer.Host.Drawing.Shader;

namespace Wayfarer.Host.Desktop;

/// <summary>Chooses the shader files for a batch or a copy, and compiles each pair when it is first needed.</summary>
internal sealed class GlPrograms(GL gl)
{
    private readonly Dictionary<(Shading, bool), GlProgram> _forBatches = [];
    private readonly Dictionary<(Shader?, int), GlProgram> _forCopies = [];

    public GlProgram For(Shading shading, bool shapesMask)
    {
        if (_forBatches.TryGetValue((shading, shapesMask), out var program))
            return program;
        var defines =
            $"#define {shading.ToString().ToUpperInvariant()}\n" + (shapesMask ? "#define SHAPES_MASK\n" : "");
        return _forBatches[(shading, shapesMask)] = new GlProgram(gl, "Batch.vert", "Batch.frag", defines);
    }

    /// <summary>A shader that is no image effect copies unchanged.</summary>
    public GlProgram ForCopy(Shader? shader, int pass)
    {
        if (_forCopies.TryGetValue((shader, pass), out var program))
            return program;
        var isEffect = shader is Shader.RadialBlur or Shader.Blur or Shader.CircleSpread or Shader.Fog;
        var file = isEffect ? $"{shader}.frag" : "Copy.frag";
        return _forCopies[(shader, pass)] = new GlProgram(gl, "Copy.vert", file, $"#define PASS {pass}\n");
    }
}
