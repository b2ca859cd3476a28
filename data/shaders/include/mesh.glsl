// The vertex stage of a mesh: call worldPosition(), move the point if you like, and hand it to emit().
#include "frame.glsl"

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUV;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec4 aTraits; // glow, paint, sway, part of the outline hull
layout(location = 5) in uint aBone;

#define aGlow aTraits.x
#define aPaint aTraits.y
#define aSway aTraits.z
#define aHull aTraits.w

// Three rows for each bone of a skinned mesh, or for each copy of a mesh that is drawn many times.
#ifdef PALETTE
uniform vec4 uRows[PALETTE * 3];
uniform int uBoneStride;
#define ROW(i) uRows[(int(aBone) * uBoneStride + gl_InstanceID) * 3 + i]
#else
uniform vec4 uRows[3];
#define ROW(i) uRows[i]
#endif

uniform vec4 uColor;
uniform vec4 uPaint;
uniform vec4 uFlash;
uniform vec4 uOutline; // colour, width
uniform vec2 uTextureOffset;

out vec3 vWorld;
out vec4 vColor;
out vec2 vUV;
out vec4 vLight; // facing to the sun, glow, fog, share of the dusk
#ifdef SHADOWS
out vec3 vShadow;
#endif

vec3 worldNormal;

vec3 worldPosition()
{
    mat3x4 toWorld = mat3x4(ROW(0), ROW(1), ROW(2));
    worldNormal = normalize(vec4(aNormal, 0.0) * toWorld + 1e-6);
    return vec4(aPosition, 1.0) * toWorld;
}

void emit(vec3 world)
{
    // An outline thinner than a pixel would sparkle, so from afar it keeps its width on screen.
    float depth = (uViewProjection * vec4(world, 1.0)).w;
    world += worldNormal * aHull * uOutline.w * max(1.0, depth * uPixelSize * 40.0);
    gl_Position = uViewProjection * vec4(world, 1.0);

    vec4 color = aColor * uColor;
    color.rgb = mix(color.rgb, uPaint.rgb, aPaint * uPaint.a);
    color.rgb = mix(color.rgb, uFlash.rgb, uFlash.a);
    vColor = vec4(mix(color.rgb, uOutline.rgb, aHull), color.a);
    vWorld = world;
    vUV = aUV + uTextureOffset;

    // Fighters and loot, which are what has an outline, must stay easy to make out at dusk.
    float glow = max(max(aGlow, aHull), uFlash.a);
    vLight = vec4(dot(worldNormal, uToSun), glow, (depth - uFogStart) * uFogDensity, uOutline.w > 0.0 ? 0.45 : 1.0 - 0.5 * glow);
#ifdef SHADOWS
    // Looked up a little off the surface, or the surface would shadow itself.
    vShadow = (uShadowMatrix * vec4(world + worldNormal * 0.04, 1.0)).xyz;
#endif
}
