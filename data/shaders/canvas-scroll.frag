// A repeating texture that drifts.
#include "canvas.glsl"

uniform float _UVScrollX;
uniform float _UVScrollY;

void main()
{
    emit(texture(uTexture, vUv + vec2(_UVScrollX, _UVScrollY)) * vColor.a);
}
