#include "surface.glsl"

void main()
{
    finish(baseColor());
}
