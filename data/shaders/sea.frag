// Water in bands by its distance from the shore, which the mesh carries in vUV.x. The still colours are also in Sea.cs.
#include "surface.glsl"

const vec3 Foam = vec3(1.0);
const vec3 Shallows = vec3(0.502, 0.914, 0.859);
const vec3 Lagoon = vec3(0.122, 0.784, 0.824);
const vec3 Deep = vec3(0.106, 0.682, 0.827);

// A triangle wave from -1 to 1: its corners suit the faceted land.
float zigzag(float x)
{
    return abs(fract(x) * 4.0 - 2.0) - 1.0;
}

float past(float value, float edge)
{
    return clamp((value - edge) * 25.0, 0.0, 1.0);
}

// Short level strokes that swell and fade, one in each cell of a staggered grid.
float glint(vec2 at)
{
    float row = floor(at.y * 0.55);
    float along = at.x * 0.16 + row * 0.37 + uTime * 0.03;
    float lot = fract((floor(along) * 0.754 + row * 0.569) * (row * 0.13 + 3.7));
    float size = zigzag(lot * 7.0 + uTime * 0.16);
    vec2 offset = abs(vec2(fract(along) - 0.5, fract(at.y * 0.55) - 0.2 - lot * 0.6));
    return past(size, offset.x * 4.5 + offset.y * 22.0);
}

void main()
{
    vec2 at = vWorld.xz;
    float ripple = zigzag(at.x * 0.21 + at.y * 0.13 + uTime * 0.11) * 0.16 + zigzag(at.y * 0.29 - at.x * 0.17 - uTime * 0.08) * 0.12;
    float offshore = vUV.x + ripple;
    float swell = fract(uTime * 0.17);

    vec3 color = mix(Foam, Shallows, past(offshore, 0.65 + zigzag(uTime * 0.17) * 0.2));
    color = mix(color, Lagoon, past(offshore + ripple, 3.0));
    color = mix(color, Deep, past(offshore + ripple * 3.0, 7.5));

    float breaker = past(0.13 * (1.0 - abs(swell * 2.0 - 1.0)), abs(offshore - 3.2 + swell * 2.6));
    color = mix(color, Foam, max(breaker, glint(at) * past(offshore, 3.5) * 0.65));
    finish(vec4(dusk(light(color)), 1.0));
}
