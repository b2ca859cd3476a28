#include "canvas.glsl"

void main()
{
    emit(graphicAt(vUv));
}
