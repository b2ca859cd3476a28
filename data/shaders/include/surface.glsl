// The fragment stage of a mesh: take baseColor(), light() it if you like, and hand it to finish().
#include "frame.glsl"

in vec3 vWorld;
in vec4 vColor;
in vec2 vUV;
in vec4 vLight;

uniform sampler2D _MainTex;
uniform float _DitherAlpha = 1.0;
uniform float _RingRadius = 10000.0;
uniform float _RingPosX = 0.0;
uniform float _RingPosZ = 0.0;

out vec4 oColor;

#ifdef SHADOWS
in vec3 vShadow;
uniform sampler2DShadow uShadowMap;

float sunlight()
{
#ifdef SOFT_SHADOWS
    vec3 across = vec3(uShadowTexel, uShadowTexel * 0.4, 0.0);
    vec3 along = vec3(-across.y, across.x, 0.0);
    return 0.25 * (texture(uShadowMap, vShadow + across) + texture(uShadowMap, vShadow - across)
        + texture(uShadowMap, vShadow + along) + texture(uShadowMap, vShadow - along));
#else
    return texture(uShadowMap, vShadow);
#endif
}
#else
float sunlight()
{
    return 1.0;
}
#endif

vec4 baseColor()
{
#ifdef TEXTURED
    return vColor * texture(_MainTex, vUV);
#else
    return vColor;
#endif
}

vec3 shade(vec3 color)
{
    return color * (0.6 + 0.4 * color) * vec3(0.67, 0.70, 0.82) + vec3(0.02, 0.03, 0.15);
}

// Three bands of light; cast shadows fall into the darkest.
vec3 light(vec3 color)
{
    float bands = 0.68 * clamp((vLight.x - 0.05) * 50.0, 0.0, 1.0) + 0.32 * clamp((vLight.x - 0.43) * 50.0, 0.0, 1.0);
    return mix(shade(color), color, max(bands * sunlight(), vLight.y));
}

// Noon inside the ring, dusk outside, and a white line between them.
vec3 dusk(vec3 color)
{
    // The sets far below the island, which are filmed for the interface, know no ring.
    if (vWorld.y < -500.0)
        return color;

    float beyond = distance(vWorld.xz, vec2(_RingPosX, _RingPosZ)) - _RingRadius;
    float luma = dot(color, vec3(0.3, 0.59, 0.11));
    vec3 evening = luma * luma * vec3(0.26, 0.16, 0.34) + color * 0.14 + vec3(0.08, 0.06, 0.27);
    color = mix(color, evening, step(0.0, beyond) * vLight.w);
    return mix(color, vec3(1.0, 0.96, 0.9), clamp((0.1 - abs(beyond)) * 30.0, 0.0, 1.0));
}

void dither()
{
#ifdef DITHERED
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    int crossed = cell.x ^ cell.y;
    int rank = (crossed & 1) * 8 + (cell.y & 1) * 4 + (crossed & 2) + (cell.y >> 1);
    if (_DitherAlpha * 16.0 <= float(rank) + 0.5)
        discard;
#endif
}

void finish(vec4 color)
{
    dither();
    oColor = vec4(mix(color.rgb, uFogColor, clamp(vLight.z, 0.0, 1.0)), color.a);
}
