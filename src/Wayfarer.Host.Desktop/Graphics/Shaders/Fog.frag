in vec2 uv;

uniform sampler2D picture;
uniform vec4 _FogColor; // Its alpha is the strength.
uniform vec4 _Depths;   // How far under the fog's surface the bottom (x) and the top (y) of the picture lie.
uniform vec4 _Density;

out vec4 result;

void main()
{
    float depth = max(mix(_Depths.x, _Depths.y, uv.y), 0.0);
    float thickness = _FogColor.a * (1.0 - exp(-_Density.x * depth));
    result = mix(texture(picture, uv), vec4(_FogColor.rgb, 1.0), thickness);
}
