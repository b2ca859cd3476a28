// Stands the ring's wall on the ground, whose heights the texture holds.
#include "mesh.glsl"

uniform sampler2D _MainTex;
uniform float _MapX;
uniform float _MapZ;
uniform float _MapWidth;
uniform float _MapDepth;
uniform float _Lowest;
uniform float _Highest;

void main()
{
    vec3 world = worldPosition();
    vec2 onMap = (world.xz - vec2(_MapX, _MapZ)) / vec2(_MapWidth, _MapDepth);
    world.y += mix(_Lowest, _Highest, textureLod(_MainTex, onMap, 0.0).r);
    emit(world);
}
