// Draws a receiver again, cut to the projector's box; vUV runs from 0 to 1 across the box.
#include "mesh.glsl"

uniform mat4 uProjector;

void main()
{
    vec3 world = worldPosition();
    emit(world);

    vec3 inBox = (uProjector * vec4(world, 1.0)).xyz;
    vUV = inBox.xy;
    vColor = uColor;
    gl_ClipDistance[0] = inBox.x;
    gl_ClipDistance[1] = 1.0 - inBox.x;
    gl_ClipDistance[2] = inBox.y;
    gl_ClipDistance[3] = 1.0 - inBox.y;
    gl_ClipDistance[4] = inBox.z;
    gl_ClipDistance[5] = 1.0 - inBox.z;
}
