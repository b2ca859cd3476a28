// A soap bubble: clear where it faces the camera, solid at its rim.
#include "mesh.glsl"

void main()
{
    vec3 world = worldPosition();
    emit(world + worldNormal * 0.04 * sin(uTime * 5.0 + world.y * 3.0));
    float rim = 1.0 - abs(dot(worldNormal, normalize(uCameraPosition - world)));
    vColor.a *= 0.2 + rim * rim;
    vLight.y = 1.0;
}
