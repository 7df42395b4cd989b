in vec3 vWorldPos;
in vec4 vColor;

uniform vec4 uColor;

out vec4 fragColor;

void main()
{
    vec3 dir = normalize(vWorldPos - uCameraPos.xyz);
    vec3 c = mix(uFogColor.rgb, uSkyTop.rgb, smoothstep(0.0, 0.6, dir.y));
    fragColor = vec4(c * vColor.rgb * uColor.rgb, 1.0);
}
