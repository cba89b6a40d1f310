in vec2 uv;

uniform sampler2D picture;
uniform vec4 _Level;        // The length of the streaks, in hundredths of the way to the centre.
uniform vec4 _CenterX;
uniform vec4 _CenterY;
uniform vec4 _BufferRadius; // The distance from the centre over which the blur sets in.

out vec4 result;

const int Taps = 10;

void main()
{
    vec2 inwards = vec2(_CenterX.x, _CenterY.x) - uv;
    float strength = min(length(inwards) / max(_BufferRadius.x, 1e-4), 1.0);
    vec2 stride = inwards * strength * _Level.x / 100.0 / float(Taps);
    result = vec4(0.0);
    for (int tap = 0; tap < Taps; tap++)
        result += texture(picture, uv + stride * float(tap)) / float(Taps);
}
