in vec2 vUv;

uniform mat4 uInverseViewProj;

out vec4 fragColor;

void main()
{
    vec4 far = uInverseViewProj * vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
    vec3 dir = normalize(far.xyz / far.w - uCameraPos.xyz);
    float up = smoothstep(0.0, 0.55, dir.y);
    vec3 c = mix(uFogColor.rgb, uSkyTop.rgb, pow(up, 0.8));
    fragColor = vec4(c, 1.0);
}
