using Silk.NET.OpenGL;
using Wayfarer.Host.Drawing;
using Shader = Wayfarer.Host.Drawing.Shader;

namespace Wayfarer.Host.Desktop;

/// <summary>Chooses the shader files for a batch or a copy, and compiles each pair when it is first needed.</summary>
internal sealed class GlPrograms(GL gl)
{
    // Kept by number: an enum in a dictionary's key is boxed on each look-up by the precompiled code.
    private readonly GlProgram?[] _forBatches = new GlProgram?[2 * Enum.GetValues<Shading>().Length];
    private readonly Dictionary<(Shader?, int), GlProgram> _forCopies = [];

    public GlProgram For(Shading shading, bool shapesMask)
    {
        ref var program = ref _forBatches[2 * (int)shading + (shapesMask ? 1 : 0)];
        if (program is not null)
            return program;
        var defines =
            $"#define {shading.ToString().ToUpperInvariant()}\n" + (shapesMask ? "#define SHAPES_MASK\n" : "");
        return program = new GlProgram(gl, "Batch.vert", "Batch.frag", defines);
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
