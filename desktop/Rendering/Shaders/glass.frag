in vec3 vWorldPos;
in vec3 vNormal;
in vec4 vColor;
in vec2 vUv;

uniform vec4 uColor;      // the glass, alpha = how opaque its middle is
uniform vec4 uHighlight;  // the glowing edge
uniform vec4 uEmission;
uniform vec4 uFlags;
uniform sampler2D uTexture;

out vec4 fragColor;

void main()
{
    vec2 e = abs(vUv - 0.5) * 2.0;
    float edge = smoothstep(0.82, 0.98, max(e.x, e.y));
    float sheen = smoothstep(0.16, 0.0, abs(vUv.x * 0.8 + vUv.y * 0.6 - 0.55)) * 0.35
                + smoothstep(0.05, 0.0, abs(vUv.x * 0.8 + vUv.y * 0.6 - 0.78)) * 0.25;
    float height = mix(1.15, 0.8, vUv.y);
    vec3 c = uColor.rgb * height * vColor.rgb + uHighlight.rgb * (edge * 0.9 + sheen) + uEmission.rgb;
    float a = clamp(uColor.a * vColor.a + edge * 0.5 + sheen * 0.4, 0.0, 1.0);
    if (TEXTURED)
    {
        vec4 t = texture(uTexture, vec2(vUv.x, 1.0 - vUv.y));
        c = c * (1.0 - t.a) + t.rgb;
        a = max(a, t.a);
    }
    if (uFlags.z > 0.5)
        c = applyFog(c, vWorldPos);
    fragColor = vec4(c, a);
}
