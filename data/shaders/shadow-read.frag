// Reads the shadow map, for a draw that covers nothing (ShadowMap.AwaitDrawn).
uniform sampler2DShadow uShadowMap;

out vec4 oColor;

void main()
{
    oColor = vec4(texture(uShadowMap, vec3(0.5)));
}
