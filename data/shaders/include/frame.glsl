// What every shader may know about the camera and the sun. Mirrors FrameUniforms.
layout(std140) uniform Frame
{
    mat4 uViewProjection;
    mat4 uShadowMatrix;
    vec3 uCameraPosition;
    float uTime;
    vec3 uToSun;
    float uShadowTexel;
    vec3 uFogColor;
    float uFogStart;
    float uFogDensity;
    float uPixelSize;
};
