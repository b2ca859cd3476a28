// A slanted band of light that sweeps over whatever is ready to be claimed.
#include "frame.glsl"
#include "canvas.glsl"

void main()
{
    vec4 color = graphicAt(vUv);
    float sweep = fract((gl_FragCoord.x + gl_FragCoord.y * 0.4) / 900.0 - uTime * 0.55);
    emit(vec4(mix(color.rgb, vec3(color.a), step(0.92, sweep) * 0.45), color.a));
}
