// The start of every canvas fragment shader. Name yours canvas-<something>.frag, and it gets canvas.vert.
uniform sampler2D uTexture;
uniform float uOpacity; // 0 adds light to what lies behind, and hides none of it.

in vec2 vUv;
in vec4 vColor;
flat in vec4 vClip;
flat in float vContour;

out vec4 fragment;

// The graphic's colour at these texture coordinates, multiplied by its alpha.
vec4 graphicAt(vec2 uv)
{
    vec4 texel = texture(uTexture, uv);
    float slope = max(length(vec2(dFdx(texel.a), dFdy(texel.a))), 1e-4);

    if (vContour > 0.0)
        texel = vec4(clamp((texel.a - vContour) / slope + 0.5, 0.0, 1.0));
    else if (vContour == 0.0)
        texel.rgb *= texel.a;
    else if (vContour < -1.5)
        texel = vec4(1.0);

    return texel * vec4(vColor.rgb * vColor.a, vColor.a);
}

// Writes a premultiplied colour, unless a rectangular mask hides the pixel.
void emit(vec4 color)
{
    vec2 inside = step(vClip.xy, gl_FragCoord.xy) * step(gl_FragCoord.xy, vClip.zw);
    fragment = vec4(color.rgb, color.a * uOpacity) * inside.x * inside.y;
}
