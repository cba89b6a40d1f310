// One variant for each Shading, which says what "extra" holds.
in vec2 uv;
in vec4 color;
#ifdef TINTED
flat in vec4 extra;
#else
in vec4 extra;
#endif

uniform sampler2D picture;

out vec4 result;

const float HalfTurn = 3.14159;
const vec3 Luminance = vec3(0.299, 0.587, 0.114);

// The share of this pixel that is inside an edge which lies at the given distance, in the space of extra.xy.
float inside(float distanceToEdge)
{
    float pixel = max(length(dFdx(extra.xy)), 1e-6);
    return clamp(distanceToEdge / pixel + 0.5, 0.0, 1.0);
}

void main()
{
    vec4 texel = texture(picture, uv);
    result = texel * color;

#if defined(TINTED)
    result.rgb = clamp(result.rgb + extra.rgb * result.a, 0.0, result.a);
    result.a *= 1.0 - extra.w;
#elif defined(GREY)
    result.rgb = vec3(dot(result.rgb, Luminance));
#elif defined(SECTOR)
    float reach = length(extra.xy);
    float toSide = extra.z - atan(abs(extra.x), extra.y + 1e-9);
    float isCut = step(extra.z, HalfTurn);
    float rim = (inside(toSide * reach) - inside((toSide - extra.w) * reach)) * isCut;
    vec4 solid = result / max(texel.a, 1e-3) * smoothstep(0.0, 0.1, texel.a);
    result = result * max(inside((toSide - extra.w) * reach), 1.0 - isCut) + solid * rim;
#elif defined(HOLE)
    result *= max(inside(length(extra.xy) - extra.z), step(extra.z, 0.0));
#endif

#ifdef SHAPES_MASK
    // The picture alone shapes a mask, so that fading it does not change what it lets through.
    if (texel.a < 0.004)
        discard;
#endif
}
