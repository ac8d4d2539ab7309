layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec3 outline;
layout(location = 3) in vec2 texCoord;
layout(location = 4) in vec4 color;
layout(location = 5) in vec3 boneGlossGlow;
layout(location = 6) in mat3x4 placement;
layout(location = 9) in vec4 instanceColor;
layout(location = 10) in vec4 instanceTint;
layout(location = 11) in vec4 instanceValues; // fill, materialization, texture offset

uniform vec4 view[3];
uniform vec4 lens; // x and y scale, depth scale and offset
uniform float outlineWidth;
uniform float recess; // pushes the surface away along the line of sight
#ifdef SKINNED
uniform vec4 bones[3 * MAX_BONES];
#endif

out vec4 shade;
#ifdef TOON
out vec3 viewNormal;
#ifndef SKINNED
flat out vec4 tint;
#endif
// The way to the eye from the part's origin, and the gloss and glow packed into one number: every flat input costs the driver
// its setup for each triangle, so they share as few as they fit in.
flat out vec4 toEyeGlossGlow;
#endif
#ifdef DISSOLVING
out vec3 local;
flat out float materialization;
#endif
#ifdef WATER
out vec2 ground;
#endif
#if defined(TEXTURED) || defined(RADIALFILL) || defined(LINEARFILL)
out vec2 uv;
flat out float fill;
#endif

// Beyond this half-height of the view, outlines have their full width; nearer, they keep their width on the screen.
const float FullOutlineView = 4.0;
const vec3 Ink = vec3(0.075, 0.05, 0.16);

void main()
{
#ifdef SKINNED
    int bone = 3 * int(boneGlossGlow.x * 255.0 + 0.5);
    mat3x4 toWorld = mat3x4(bones[bone], bones[bone + 1], bones[bone + 2]);
#else
    mat3x4 toWorld = placement;
#endif
    mat3x4 toView = mat3x4(view[0], view[1], view[2]);
    vec3 world = vec4(position, 1.0) * toWorld;
    vec3 eye = vec4(world, 1.0) * toView;
    shade = color * instanceColor;

#ifdef OUTLINE
    vec3 outward = vec4(vec4(outline, 0.0) * toWorld, 0.0) * toView;
    float size = length(outward);
    float nearness = sqrt(min(1.0, eye.z / (abs(lens.y) * FullOutlineView)));
    eye += outward / max(size, 1e-6) * min(length(outline), 4.0 * size) * outlineWidth * nearness;
    shade = vec4(Ink + shade.rgb * shade.rgb * 0.16, shade.a);
#elif defined(TOON) || defined(MATTE)
    vec3 turned = normalize(vec4(vec4(normal, 0.0) * toWorld, 0.0) * toView);
#ifdef TOON
    viewNormal = turned;
#ifndef SKINNED
    tint = instanceTint;
#endif
    vec2 glossGlow = floor(boneGlossGlow.yz * 255.0 + 0.5);
    toEyeGlossGlow = vec4(-normalize(vec4(toWorld[0].w, toWorld[1].w, toWorld[2].w, 1.0) * toView), glossGlow.x * 256.0 + glossGlow.y);
#else
    float light = max(smoothstep(-0.45, 0.85, dot(turned, ToLight)), boneGlossGlow.z);
    shade.rgb *= mix(ShadowTone * 0.86, vec3(1.0), light);
#endif
#endif

#ifndef TOON
    shade.rgb = mix(shade.rgb, instanceTint.rgb, instanceTint.a);
#endif
#ifdef DISSOLVING
    local = position;
    materialization = instanceValues.y;
#endif
#ifdef WATER
    ground = world.xz;
#endif
#if defined(TEXTURED) || defined(RADIALFILL) || defined(LINEARFILL)
    uv = texCoord + instanceValues.zw;
    fill = instanceValues.x;
#endif

    eye += normalize(eye) * recess;
    gl_Position = vec4(eye.xy * lens.xy, eye.z * lens.z + lens.w, eye.z);
}
