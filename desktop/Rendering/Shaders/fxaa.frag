in vec2 vUv;

uniform sampler2D uScene;
uniform vec2 uTexel;

out vec4 fragColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

// Finds edges by local contrast in luma and blends across them along the edge direction.
void main()
{
    vec3 cM = texture(uScene, vUv).rgb;
    vec3 cNW = texture(uScene, vUv + vec2(-1.0, -1.0) * uTexel).rgb;
    vec3 cNE = texture(uScene, vUv + vec2( 1.0, -1.0) * uTexel).rgb;
    vec3 cSW = texture(uScene, vUv + vec2(-1.0,  1.0) * uTexel).rgb;
    vec3 cSE = texture(uScene, vUv + vec2( 1.0,  1.0) * uTexel).rgb;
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
