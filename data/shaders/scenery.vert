// Toon-lit scenery whose leaves and blades move in the wind.
#include "mesh.glsl"

void main()
{
    vec3 world = worldPosition();
    world.xz += vec2(0.11, 0.05) * aSway * sin(uTime * 1.7 + world.x * 0.45 + world.z * 0.3);
    emit(world);
}
