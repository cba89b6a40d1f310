layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec4 vertexExtra;

uniform mat4 worldToClip;

out vec2 uv;
out vec4 color;
#ifdef TINTED
flat out vec4 extra;
#else
out vec4 extra;
#endif

void main()
{
    gl_Position = worldToClip * vec4(vertexPosition, 1.0);
    uv = vertexUv;
    color = vec4(vertexColor.rgb * vertexColor.a, vertexColor.a);
    extra = vertexExtra;
}
