// The shape of a mask, which only marks the stencil.
#include "canvas.glsl"

void main()
{
    if (graphicAt(vUv).a < 0.5)
        discard;

    fragment = vec4(0.0);
}
