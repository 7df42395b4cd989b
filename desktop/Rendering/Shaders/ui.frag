in vec2 vUv;
in vec4 vColor;

uniform sampler2D uTexture;
// A mask's rectangle in window pixels (x0, y0, x1, y1) and the radius of its corners; 0 leaves the scissor alone to clip.
uniform vec4 uClipRect;
uniform float uClipRadius;

out vec4 fragColor;

// Textures hold premultiplied alpha, so scaled and filtered edges stay clean.
void main()
{
    vec4 t = texture(uTexture, vUv);
    fragColor = t * vec4(vColor.rgb * vColor.a, vColor.a);
    if (uClipRadius > 0.0)
    {
        vec2 centre = (uClipRect.xy + uClipRect.zw) * 0.5;
        vec2 halfSize = (uClipRect.zw - uClipRect.xy) * 0.5;
        vec2 q = abs(gl_FragCoord.xy - centre) - halfSize + vec2(uClipRadius);
        float outside = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - uClipRadius;
        fragColor *= clamp(0.5 - outside, 0.0, 1.0);
    }
}
