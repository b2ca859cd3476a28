// A shape of the particle atlas: alpha is its silhouette, red its white-hot core. Glowing particles add light instead of covering.
#include "surface.glsl"

void main()
{
    vec4 shape = texture(_MainTex, vUV);
    float cover = shape.a * vColor.a;
    oColor = vec4(mix(vColor.rgb, vec3(1.0), shape.r) * cover, cover * (1.0 - vLight.y));
}
