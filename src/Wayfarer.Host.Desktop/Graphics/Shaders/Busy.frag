// Work that keeps the drawing threads of a software driver busy for a while on a small target, and that no compiler
// can leave out: each round needs the last.
const int Rounds = 500;

out vec4 result;

void main()
{
    float value = gl_FragCoord.x;
    for (int done = 0; done < Rounds; done++)
        value = fract(value * 1.37 + 0.11);
    result = vec4(value);
}
