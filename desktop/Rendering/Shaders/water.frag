in vec3 vWorldPos;
in vec3 vNormal;
in vec4 vColor;

uniform vec4 uColor;
uniform vec4 uShade;      // deep
uniform vec4 uHighlight;  // shallow
uniform vec4 uFlags;

out vec4 fragColor;

void main()
{
    vec3 toCamera = normalize(uCameraPos.xyz - vWorldPos);
    float grazing = 1.0 - clamp(toCamera.y, 0.0, 1.0);
    // Deep water under the eye, paler towards the horizon where the sky reflects; vertex colour tints it.
    vec3 c = mix(uShade.rgb, uHighlight.rgb, grazing * grazing * 0.55) * vColor.rgb;
    c = mix(c, uFogColor.rgb, grazing * grazing * grazing * 0.35);
    float time = uCameraPos.w;
    vec2 p = vWorldPos.xz * 0.35;
    float wave = sin(p.x * 3.1 + time * 1.3) * sin(p.y * 2.3 - time * 0.9) + sin((p.x + p.y) * 4.7 + time * 2.1) * 0.5;
    c += vec3(smoothstep(1.05, 1.4, wave)) * 0.35 * (1.0 - grazing * 0.6);
    float vis = SHADOWED ? sunVisibility(vWorldPos, 0.002) : 1.0;
    c *= shadowTint(vis);
    if (uFlags.z > 0.5)
        c = applyFog(c, vWorldPos);
    fragColor = vec4(c, 1.0);
}
