layout(location = 0) in vec4 aPosition;
layout(location = 1) in vec4 aClip;
layout(location = 2) in vec2 aUv;
layout(location = 3) in float aContour;
layout(location = 4) in vec4 aColor;

out vec2 vUv;
out vec4 vColor;
flat out vec4 vClip;
flat out float vContour;

void main()
{
    gl_Position = aPosition;
    vUv = aUv;
    vColor = aColor;
    vClip = aClip;
    vContour = aContour;
}
