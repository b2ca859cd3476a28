#include "mesh.glsl"

void main()
{
    emit(worldPosition());
}
