#include "surface.glsl"

// Keeps the lights and darks of a model, in the blues of polished tin.
void main()
{
    float luma = dot(baseColor().rgb, vec3(0.3, 0.59, 0.11));
    vec3 tin = mix(vec3(0.16, 0.16, 0.36), vec3(0.80, 0.87, 1.0), sqrt(luma));
    finish(vec4(dusk(light(tin) + step(0.9, vLight.x) * 0.2), 1.0));
}
