in vec3 vWorldPos;
in vec4 vColor;
in vec2 vUv;

uniform vec4 uColor;
uniform vec4 uEmission;
uniform vec4 uFlags;
uniform sampler2D uTexture;

out vec4 fragColor;

void main()
{
    vec4 c = vColor * uColor;
    if (TEXTURED)
        c *= straight(texture(uTexture, vec2(vUv.x, 1.0 - vUv.y)));
    c.rgb += uEmission.rgb;
    if (uFlags.z > 0.5)
        c.rgb = applyFog(c.rgb, vWorldPos);
    fragColor = c;
}
