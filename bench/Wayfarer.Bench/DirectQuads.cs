/*
 * Draws a fixed number of equal squares, given by their centres in screen pixels, with a single
 * indexed draw call. The constructor does the work that is needed once: shaders, indices, vertex
 * layout and a copy of the picture in a texture of its own. Draw then works out the corners on the
 * processor, uploads them and binds again all that it uses, since other code may have drawn on the
 * same context in between. Both need that context to be current on the calling thread.
 */
using Silk.NET.OpenGL;
using Wayfarer.Host.Drawing;
using Texture = Wayfarer.Host.Drawing.Texture;

namespace Wayfarer.Bench;

/// <summary>
/// The yardstick for drawing: tinted, textured quads in one hand-written call, neither sorted nor culled.
/// </summary>
internal sealed unsafe class DirectQuads
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec4 corner;
        layout(location = 1) in vec4 tint;
        out vec2 uv;
        out vec4 color;
        void main() { gl_Position = vec4(corner.xy, 0.0, 1.0); uv = corner.zw; color = tint; }
        """;

    private const string FragmentSource = """
        #version 330 core
        in vec2 uv;
        in vec4 color;
        uniform sampler2D picture;
        out vec4 result;
        void main() { result = texture(picture, uv) * color; }
        """;

    // Two triangles of a quad, by corner.
    private static readonly int[] QuadCorners = [0, 1, 2, 2, 3, 0];

    private readonly GL _gl;
    private readonly uint _program;
    private readonly uint _layout;
    private readonly uint _buffer;
    private readonly uint _texture;
    private readonly Corner[] _corners;
    private readonly float _size;

    public DirectQuads(GL gl, Texture picture, int count, float size)
    {
        (_gl, _corners, _size) = (gl, new Corner[count * 4], size);
        (_program, _layout, _buffer, _texture) =
            (gl.CreateProgram(), gl.GenVertexArray(), gl.GenBuffer(), gl.GenTexture());
        // Both shaders have to be attached before the program is linked.
        Attach(ShaderType.VertexShader, VertexSource);
        Attach(ShaderType.FragmentShader, FragmentSource);
        gl.LinkProgram(_program);

        // Each quad's corners are offset by four for every quad before it, so quad 1 gets 4, 5, 6,
        // 6, 7, 4.
        var indices = Enumerable.Range(0, count).SelectMany(quad => QuadCorners.Select(i => quad * 4 + i));
        // The vertex array is bound first because it records the index buffer and the attribute
        // pointers set below; Draw then needs to bind only the array to have them back.
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices.ToArray(), BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(0, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Corner), null);
        // The tint lies right behind the 16 bytes of the Vector4. Its bytes are normalised, so 255
        // reaches the shader as 1.
        gl.VertexAttribPointer(
            1, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Corner), (void*)sizeof(Vector4));

        gl.BindTexture(TextureTarget.Texture2D, _texture);
        // OpenGL's default filter expects mipmaps, and only level 0 is uploaded; without this line
        // the texture would be incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)picture.Width, (uint)picture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels);
    }

    /// <summary>
    /// Takes exactly as many points as the constructor's count: the loop reads a point for every
    /// four corners, while the draw call takes its length from the span.
    /// </summary>
    public void Draw(ReadOnlySpan<Vector2> screenPoints)
    {
        var toClip = new Vector2(2f / Screen.Width, 2f / Screen.Height);
        for (var i = 0; i < _corners.Length; i++)
        {
            // Integer division gives the corners (0, 0), (0, 1), (1, 1), (1, 0) in turn. Less a
            // half and times the size, they lie half a side from the centre, 16 pixels for a size
            // of 32.
            var uv = new Vector2(i % 4 / 2, i % 4 is 1 or 2 ? 1 : 0);
            var clip = Vector2.Scale(screenPoints[i / 4] + (uv - Vector2.One / 2) * _size, toClip) - Vector2.One;
            _corners[i] = new Corner(new Vector4(clip.x, clip.y, uv.x, uv.y), Pixel.White);
        }

        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.Enable(EnableCap.Blend);
        _gl.UseProgram(_program);
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        // Replaces the whole store, so the driver need not wait for a frame that still reads the
        // old one.
        _gl.BufferData<Corner>(BufferTargetARB.ArrayBuffer, _corners, BufferUsageARB.StreamDraw);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)(screenPoints.Length * 6), DrawElementsType.UnsignedInt, null);
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
    }

    /// <summary>
    /// The field order is the vertex layout that the constructor describes to OpenGL, so the two
    /// have to change together.
    /// </summary>
    private readonly record struct Corner(Vector4 PointAndUv, Pixel Tint);
}
