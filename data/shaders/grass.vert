// Tall grass sways, and parts around the followed player so that they can see themselves hiding.
#include "mesh.glsl"

uniform float _PlayerRadius = 0.0;
uniform float _PlayerPosX = 0.0;
uniform float _PlayerPosZ = 0.0;

void main()
{
    vec3 world = worldPosition();
    vec2 away = world.xz - vec2(_PlayerPosX, _PlayerPosZ);
    float parted = aSway * clamp(1.0 - length(away) / max(_PlayerRadius, 0.001), 0.0, 1.0);
    world.xz += vec2(0.11, 0.05) * aSway * sin(uTime * 1.7 + world.x * 0.45 + world.z * 0.3) + normalize(away + 1e-4) * parted * 0.6;
    world.y -= parted * 0.9;
    emit(world);
}
