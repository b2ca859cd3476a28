#include "surface.glsl"

void main()
{
    vec4 color = baseColor();
    finish(vec4(dusk(light(color.rgb)), color.a));
}
