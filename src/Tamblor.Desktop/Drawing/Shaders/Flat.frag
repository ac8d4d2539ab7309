in vec2 uv;
in vec4 shade;

uniform sampler2D image;

out vec4 pixel;

#ifdef SMOOTHING
const float LongestReach = 1.0;

// Finds which way an edge runs through the pixel and blends along it, which takes the steps out and leaves it sharp.
vec3 smoothed()
{
    vec2 texel = vec2(dFdx(uv.x), dFdy(uv.y));

    // Derivatives compare pixels within a block of four. Each looks outwards, so that edges between blocks are found too.
    vec2 outwards = fract(gl_FragCoord.xy * 0.5) * 2.0 - 1.0;
    float brightness = dot(texture(image, uv + outwards * texel).rgb, vec3(0.3, 0.55, 0.15));
    vec2 along = vec2(-dFdy(brightness), dFdx(brightness));
    along *= min(LongestReach / (length(along) + 0.05), 0.4 / (min(abs(along.x), abs(along.y)) + 0.02)) * texel;
    return (texture(image, uv + along).rgb + texture(image, uv - along).rgb) * 0.5;
}
#endif

void main()
{
#if defined(SMOOTHING)
    pixel = vec4(smoothed(), 1.0);
#elif defined(TEXTURED)
    pixel = texture(image, uv) * shade;
#else
    pixel = shade;
#endif
}
