#include "surface.glsl"

void main()
{
    oColor = baseColor();
}
