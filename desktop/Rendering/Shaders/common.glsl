layout(std140) uniform Frame
{
    mat4 uViewProj;
    mat4 uLightViewProj;
    vec4 uCameraPos;      // xyz, w = time in seconds
    vec4 uSunDir;         // xyz towards the ground, w = shadows on
    vec4 uSunColor;
    vec4 uSkyLight;
    vec4 uGroundLight;
    vec4 uFogColor;
    vec4 uFogRange;       // start, end, 1 / (end - start), 0
    vec4 uSkyTop;
    vec4 uShadowColor;    // rgb, a = strength
};

uniform sampler2DShadow uShadowMap;

// Four hardware-filtered taps: each compares and blends a 2 x 2 block, so sixteen texels soften the edge. The
// sun's view is orthographic, so a point's place in the map is found here rather than carried from each vertex.
float sunVisibility(vec3 worldPos, float bias)
{
    if (uSunDir.w < 0.5)
        return 1.0;
    vec3 p = (uLightViewProj * vec4(worldPos, 1.0)).xyz * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
        return 1.0;
    float texel = 1.0 / float(textureSize(uShadowMap, 0).x);
    float z = p.z - bias;
    float s = texture(uShadowMap, vec3(p.xy + vec2(-0.5, -0.5) * texel, z))
            + texture(uShadowMap, vec3(p.xy + vec2( 0.5, -0.5) * texel, z))
            + texture(uShadowMap, vec3(p.xy + vec2(-0.5,  0.5) * texel, z))
            + texture(uShadowMap, vec3(p.xy + vec2( 0.5,  0.5) * texel, z));
    return s * 0.25;
}

vec3 applyFog(vec3 c, vec3 worldPos)
{
    float d = distance(worldPos, uCameraPos.xyz);
    float f = clamp((d - uFogRange.x) * uFogRange.z, 0.0, 1.0);
    return mix(c, uFogColor.rgb, f * f * (3.0 - 2.0 * f));
}

// Soft two-tone light: the sky from above, the ground from below, the sun wrapped around the terminator.
vec3 ambientLight(vec3 n)
{
    return mix(uGroundLight.rgb, uSkyLight.rgb, n.y * 0.5 + 0.5);
}

// Shadowed light turns towards the scene's shadow tint rather than grey.
vec3 shadowTint(float visibility)
{
    return mix(vec3(1.0), uShadowColor.rgb * 1.35, (1.0 - visibility) * uShadowColor.a);
}

// Textures are stored premultiplied; blending here wants straight colour.
vec4 straight(vec4 t)
{
    return vec4(t.rgb / max(t.a, 1e-4), t.a);
}
