in vec3 vFar;

out vec4 fragColor;

void main()
{
    vec3 dir = normalize(vFar);
    float up = smoothstep(0.0, 0.55, dir.y);
    vec3 c = mix(uFogColor.rgb, uSkyTop.rgb, pow(up, 0.8));
    fragColor = vec4(c, 1.0);
}
