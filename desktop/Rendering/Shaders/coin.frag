in vec3 vWorldPos;
in vec3 vNormal;
in vec4 vColor;
in vec3 vLocalPos;
in vec3 vLocalNormal;

uniform vec4 uColor;      // middle of the ramp
uniform vec4 uShade;      // dark end
uniform vec4 uHighlight;  // bright end
uniform vec4 uEmission;
uniform vec4 uRim;
uniform vec4 uFlags;

out vec4 fragColor;

vec3 ramp(float t)
{
    return t < 0.5 ? mix(uShade.rgb, uColor.rgb, t * 2.0) : mix(uColor.rgb, uHighlight.rgb, t * 2.0 - 1.0);
}

void main()
{
    vec3 n = normalize(vNormal);
    if (!gl_FrontFacing)
        n = -n;
    vec3 toCamera = normalize(uCameraPos.xyz - vWorldPos);
    vec3 r = reflect(-toCamera, n);
    // Metal shows its surroundings by the reflected ray's height: bright sky high up, a darker band at the
    // horizon, the warm dark ground below.
    float env = r.y > 0.0 ? mix(0.42, 1.0, smoothstep(0.08, 0.75, r.y)) : mix(0.42, 0.08, smoothstep(0.0, -0.6, r.y));
    // Coins take their key light from the camera's side of the sun, so their faces read wherever the sun stands.
    vec3 key = normalize(vec3(-uSunDir.x, -uSunDir.y, -abs(uSunDir.z)));
    float ndl = clamp(dot(n, key), 0.0, 1.0);
    float t = env * 0.62 + ndl * 0.45 - 0.06;
    // Across a flat face the light still sweeps, darker towards the lower left, as on a slightly domed coin.
    float face = abs(vLocalNormal.z);
    t = clamp(t + face * (vLocalPos.x * 0.35 + vLocalPos.y * 0.6), 0.0, 1.0);
    float vis = SHADOWED ? sunVisibility(vWorldPos, 0.002) : 1.0;
    t *= mix(1.0, 0.65, 1.0 - vis);
    // Vertex colour carries the relief: grooves are darker, the raised rim and emblem brighter.
    float relief = dot(vColor.rgb, vec3(0.333));
    vec3 c = ramp(clamp(t * relief, 0.0, 1.0)) * mix(vec3(1.0), shadowTint(vis), 0.6);
    float glint = smoothstep(0.965, 0.985, dot(r, key));
    c += vec3(glint) * 0.9 * vis;
    float edge = 1.0 - clamp(dot(n, toCamera), 0.0, 1.0);
    float rim = edge * edge * sqrt(edge);
    c += uHighlight.rgb * rim * uRim.a;
    c += uEmission.rgb;
    if (uFlags.z > 0.5)
        c = applyFog(c, vWorldPos);
    fragColor = vec4(c, uColor.a * vColor.a);
}
