in vec2 vUv;

uniform sampler2D uScene;
uniform vec2 uTexel;

out vec4 fragColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

// The texel at a whole-pixel offset from this one, clamped to the image: read without filtering, which costs less.
vec3 near(ivec2 at, ivec2 offset, ivec2 last)
{
    return texelFetch(uScene, clamp(at + offset, ivec2(0), last), 0).rgb;
}

// Finds edges by local contrast in luma and blends across them along the edge direction.
void main()
{
    ivec2 last = textureSize(uScene, 0) - 1;
    ivec2 at = ivec2(vUv / uTexel);
    vec3 cM = near(at, ivec2(0, 0), last);
    vec3 cNW = near(at, ivec2(-1, -1), last);
    vec3 cNE = near(at, ivec2( 1, -1), last);
    vec3 cSW = near(at, ivec2(-1,  1), last);
    vec3 cSE = near(at, ivec2( 1,  1), last);
    float lM = luma(cM), lNW = luma(cNW), lNE = luma(cNE), lSW = luma(cSW), lSE = luma(cSE);
    float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
    float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
    if (lMax - lMin < max(0.0312, lMax * 0.125))
    {
        fragColor = vec4(cM, 1.0);
        return;
    }
    vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
    float reduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * uTexel;
    vec3 a = 0.5 * (texture(uScene, vUv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(uScene, vUv + dir * (2.0 / 3.0 - 0.5)).rgb);
    vec3 b = a * 0.5 + 0.25 * (texture(uScene, vUv - dir * 0.5).rgb + texture(uScene, vUv + dir * 0.5).rgb);
    float lB = luma(b);
    fragColor = vec4((lB < lMin || lB > lMax) ? a : b, 1.0);
}
