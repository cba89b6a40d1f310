in vec2 uv;

uniform sampler2D picture;
uniform vec4 _Center_X;
uniform vec4 _Center_Y;
uniform vec4 _Radius; // In heights of the picture.
uniform vec4 _Sharp;  // The edge is one over this wide.

out vec4 result;

void main()
{
    vec2 size = vec2(textureSize(picture, 0));
    vec2 outwards = (uv - vec2(_Center_X.x, _Center_Y.x)) * size / size.y;
    float shown = clamp((_Radius.x - length(outwards)) * _Sharp.x, 0.0, 1.0);
    result = mix(vec4(0.0, 0.0, 0.0, 1.0), texture(picture, uv), shown);
}
