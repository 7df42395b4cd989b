in vec3 vWorldPos;
in vec3 vNormal;
in vec4 vColor;
in vec2 vUv;

uniform vec4 uColor;
uniform vec4 uShade;
uniform vec4 uEmission;
uniform vec4 uRim;        // rgb, a = strength
uniform vec4 uFlags;      // z = fogged; TEXTURED and SHADOWED choose the variant
uniform sampler2D uTexture;

out vec4 fragColor;

void main()
{
    vec3 n = normalize(vNormal);
    if (!gl_FrontFacing)
        n = -n;
    vec4 base = vColor * uColor;
    if (TEXTURED)
        base *= straight(texture(uTexture, vec2(vUv.x, 1.0 - vUv.y)));
    vec3 toCamera = normalize(uCameraPos.xyz - vWorldPos);
    float ndl = dot(n, -uSunDir.xyz);
    float sun = clamp(ndl * 0.75 + 0.25, 0.0, 1.0);
    // Cast shadows tint the light violet; a surface merely turned from the sun only loses the sun.
    float shade = SHADOWED ? sunVisibility(vWorldPos, 0.0015) : 1.0;
    float facing = smoothstep(-0.25, 0.3, ndl);
    vec3 light = ambientLight(n) * shadowTint(shade) + uSunColor.rgb * sun * min(shade, facing) * 0.62;
    vec3 c = base.rgb * light;
    float edge = 1.0 - clamp(dot(n, toCamera), 0.0, 1.0);
    float rim = edge * edge * edge;
    c += uRim.rgb * rim * uRim.a * (0.5 + 0.5 * clamp(n.y + 0.5, 0.0, 1.0));
    c += uEmission.rgb;
    if (uFlags.z > 0.5)
        c = applyFog(c, vWorldPos);
    fragColor = vec4(c, base.a);
}
