// The ring's wall: a white foot, orange teeth, and a pink veil that fades upward. vUV is the way round and the height.
#include "surface.glsl"

uniform float _UVScaleX = 1.0;

const vec3 Veil = vec3(1.0, 0.24, 0.6);
const vec3 Flame = vec3(1.0, 0.57, 0.18);

void main()
{
    // The count of teeth only ever halves, so that they neither crawl nor thin to threads as the ring closes.
    float along = vUV.x * exp2(floor(log2(_RingRadius * 11.0 * _UVScaleX + 16.0)));
    float flicker = 0.72 + 0.28 * sin(floor(along) * 2.4 + uTime * 3.5);
    float tooth = (1.0 - abs(fract(along) * 2.0 - 1.0)) * 1.9 * flicker + 0.45;
    float height = vUV.y;

    float fade = 1.0 - height / 6.0;
    vec4 color = vec4(Veil, 0.75 * fade * fade + 0.3 * step(5.9, height));
    color = mix(color, vec4(mix(Flame, Veil, height * 0.35), 0.92), clamp((tooth - height) * 14.0, 0.0, 1.0));
    oColor = vec4(mix(color.rgb, vec3(1.0), step(height, 0.12)), color.a * vColor.a);
}
