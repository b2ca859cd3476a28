// The shadow map needs only where each corner lies: none of the colour and light that the toon stage works out.
#include "mesh.glsl"

void main()
{
    gl_Position = uViewProjection * vec4(worldPosition(), 1.0);
}
