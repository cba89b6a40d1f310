in vec2 uv;

uniform sampler2D picture;
uniform vec4 _DownSampleValue; // Widens the blur: the taps lie this many texels further apart.

out vec4 result;

vec4 pair(vec2 offset)
{
    return texture(picture, uv + offset) + texture(picture, uv - offset);
}

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(picture, 0));
#if PASS == 0
    result = (pair(texel * 0.5) + pair(texel * vec2(0.5, -0.5))) / 4.0;
#else
    // The binomial weights 1 6 15 20 15 6 1.
    vec2 stride = texel * (1.0 + _DownSampleValue.x) * (PASS == 1 ? vec2(0.0, 1.0) : vec2(1.0, 0.0));
    result = (texture(picture, uv) * 20.0 + pair(stride) * 15.0 + pair(stride * 2.0) * 6.0 + pair(stride * 3.0)) / 64.0;
#endif
}
