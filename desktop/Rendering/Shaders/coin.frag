in vec3 vWorldPos;
in vec3 vNormal;
in vec4 vColor;
in vec4 vLightPos;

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
    // Metal shows its surroundings: a bright sky above the reflected ray's horizon, dark ground below.
    float env = smoothstep(-0.35, 0.55, r.y);
    float ndl = clamp(dot(n, -uSunDir.xyz), 0.0, 1.0);
    float t = clamp(env * 0.7 + ndl * 0.35, 0.0, 1.0);
    float vis = uFlags.y > 0.5 ? sunVisibility(vLightPos, 0.002) : 1.0;
    t *= mix(1.0, 0.65, 1.0 - vis);
    // Vertex colour carries the relief: grooves are darker, the raised rim and emblem brighter.
    float relief = dot(vColor.rgb, vec3(0.333));
    vec3 c = ramp(clamp(t * relief, 0.0, 1.0)) * mix(vec3(1.0), shadowTint(vis), 0.6);
    float glint = smoothstep(0.965, 0.985, dot(r, -uSunDir.xyz));
    c += vec3(glint) * 0.9 * vis;
    float rim = pow(1.0 - clamp(dot(n, toCamera), 0.0, 1.0), 2.5);
    c += uHighlight.rgb * rim * uRim.a;
    c += uEmission.rgb;
    if (uFlags.z > 0.5)
        c = applyFog(c, vWorldPos);
    fragColor = vec4(c, uColor.a * vColor.a);
}
