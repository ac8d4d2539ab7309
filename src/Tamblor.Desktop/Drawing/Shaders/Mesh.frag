in vec4 shade;
#ifdef TOON
in vec3 viewNormal;
#ifdef SKINNED
uniform vec4 tint; // a skinned draw is one figure
#else
flat in vec4 tint;
#endif
flat in vec4 toEyeGlossGlow;
#endif
#ifdef DISSOLVING
in vec3 local;
flat in float materialization;
#endif
#ifdef WATER
in vec2 ground;
uniform float time;
#endif
#if defined(TEXTURED) || defined(RADIALFILL) || defined(LINEARFILL)
in vec2 uv;
flat in float fill;
uniform sampler2D image;
#endif

uniform float coverage; // 0 adds light, 1 covers what is behind
out vec4 pixel;

const vec3 ToRim = vec3(0.83, 0.55, 0.0);
const vec3 RimTone = vec3(1.0, 0.97, 0.88);

// A smooth wave from -1 to 1 with a period of 1, far cheaper than a sine without a graphics card.
vec2 wave(vec2 phase)
{
    vec2 slope = abs(fract(phase) * 2.0 - 1.0);
    return slope * slope * (6.0 - 4.0 * slope) - 1.0;
}

void main()
{
    vec4 result = shade;

#ifdef DISSOLVING
    vec2 grain = wave(local.xy * 4.0 + wave(local.zx * 3.0) * 0.3);
    float left = materialization - (0.5 + 0.24 * (grain.x + grain.y));
    if (left < 0.0)
    {
        discard;
    }
#endif

#ifdef TOON
    vec3 toEye = toEyeGlossGlow.xyz;
    float gloss = floor(toEyeGlossGlow.w * (1.0 / 256.0));
    vec2 glossGlow = vec2(gloss, toEyeGlossGlow.w - gloss * 256.0) * (1.0 / 255.0);
    vec3 n = normalize(viewNormal);
    float facing = dot(n, ToLight);
    float lit = smoothstep(0.14, 0.22, facing);
    vec3 tone = mix(ShadowTone, vec3(0.92), lit) + 0.11 * facing;
    result.rgb *= mix(tone, vec3(1.0), glossGlow.y);

    float rim = (1.0 - smoothstep(0.4, 0.48, dot(n, toEye))) * smoothstep(0.2, 0.7, dot(n, ToRim));
    result.rgb = mix(result.rgb, mix(shade.rgb, RimTone, 0.45), 0.8 * rim);

    float glint = smoothstep(0.955, 0.97, dot(n, normalize(ToLight + vec3(0.0, 0.1, -0.45))));
    result.rgb = mix(result.rgb, vec3(1.0), 0.85 * glint * glossGlow.x);
    result.rgb = mix(result.rgb, tint.rgb, tint.a);
#endif

#ifdef DISSOLVING
    result.rgb = mix(vec3(0.6, 0.95, 1.0), result.rgb, smoothstep(0.0, 0.08, left + materialization * materialization * 0.06));
#endif

#ifdef WATER
    vec2 swell = wave(ground.yx * vec2(0.37, 0.29) + time * vec2(0.13, -0.11));
    vec2 ripple = wave(vec2(ground.x + ground.y * 0.4, ground.y - ground.x * 0.3) * vec2(0.45, 0.8) + swell * 0.22 + time * 0.1);
    float height = ripple.x + ripple.y + 0.3 * swell.x;
    result.rgb *= 0.94 + 0.06 * smoothstep(-0.35, -0.25, height) + 0.03 * swell.y;
    result.rgb = mix(result.rgb, vec3(0.9, 1.0, 1.0), 0.16 * smoothstep(0.85, 0.95, height) + 0.4 * smoothstep(1.9, 2.0, height));
#endif

#ifdef RADIALFILL
    result.a *= step(atan(0.5 - uv.x, uv.y - 0.5) / 6.2831853 + 0.5, fill);
#elif defined(LINEARFILL)
    result.a *= step(1.0 - uv.y, fill);
#endif

    result.rgb *= result.a;
#ifdef TEXTURED
    result *= texture(image, uv);
#endif
    pixel = vec4(result.rgb, result.a * coverage);
}
