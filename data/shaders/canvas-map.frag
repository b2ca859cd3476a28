// A map's picture with the ring on it: dusk outside the wall, and a dashed line where the wall goes next.
#include "canvas.glsl"

uniform float _RingPositionX;
uniform float _RingPositionZ;
uniform float _RingRadius;
uniform float _NextRingPositionX;
uniform float _NextRingPositionZ;
uniform float _NextRingRadius;

const vec3 Dusk = vec3(0.267, 0.208, 0.608);
const vec3 Wall = vec3(1.0, 0.239, 0.604);
const float Dashes = 14.0;

// 1 on a line so many pixels wide, fading to 0 over one more.
float line(float pixelsAway, float width)
{
    return clamp(width / 2.0 + 0.5 - abs(pixelsAway), 0.0, 1.0);
}

void main()
{
    vec2 here = vUv - 0.5;
    float pixel = length(dFdx(vUv));
    vec2 fromNext = here - vec2(_NextRingPositionX, _NextRingPositionZ);
    float beyondWall = (distance(here, vec2(_RingPositionX, _RingPositionZ)) - _RingRadius) / pixel;
    float beyondNext = (length(fromNext) - _NextRingRadius) / pixel;

    vec3 color = texture(uTexture, vUv).rgb;
    if (_RingRadius > 0.0)
    {
        color = mix(color, mix(color * 0.5, Dusk, 0.65), clamp(beyondWall, 0.0, 1.0));
        color = mix(color, vec3(1.0), line(beyondNext, 2.0) * step(0.0, sin(atan(fromNext.y, fromNext.x) * Dashes)));
        color = mix(color, Wall, line(beyondWall, 3.5));
    }

    emit(vec4(color * vColor.rgb, 1.0) * vColor.a);
}
