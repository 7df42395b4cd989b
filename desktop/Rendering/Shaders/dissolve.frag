in vec3 vWorldPos;
in vec3 vNormal;
in vec4 vColor;
in vec2 vUv;
in vec3 vLocalPos;

uniform vec4 uColor;
uniform vec4 uHighlight;
uniform vec4 uEmission;
uniform vec4 uRim;        // rgb, a = resting strength
uniform vec4 uFlags;      // z = fogged; TEXTURED and SHADOWED choose the variant
uniform vec4 uDissolve;   // x = fill, y = rim-light scale, z = rim light on, w = reveal (keep what lies below the fill)
uniform float uDissolveHeight;
uniform sampler2D uTexture;

out vec4 fragColor;

const float EdgeWidth = 0.06;
const float NoiseAmount = 0.22;

float hash(vec3 p)
{
    p = fract(p * 0.3183099 + 0.1);
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

// Smooth value noise, so the dissolving edge is ragged but not speckled.
float noise(vec3 x)
{
    vec3 i = floor(x);
    vec3 f = fract(x);
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
               mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
}

void main()
{
    float along = vLocalPos.y / uDissolveHeight + (noise(vLocalPos * 9.0) - 0.5) * NoiseAmount;
    float margin = uDissolve.w > 0.5 ? uDissolve.x - along : along - uDissolve.x;
    if (margin < 0.0)
        discard;
    vec3 n = normalize(vNormal);
    if (!gl_FrontFacing)
        n = -n;
    vec4 base = vColor * uColor;
    if (TEXTURED)
        base *= straight(texture(uTexture, vec2(vUv.x, 1.0 - vUv.y)));
    vec3 toCamera = normalize(uCameraPos.xyz - vWorldPos);
    float ndl = dot(n, -uSunDir.xyz);
    float sun = clamp(ndl * 0.75 + 0.25, 0.0, 1.0);
    float shade = SHADOWED ? sunVisibility(vWorldPos, 0.0015) : 1.0;
    float facing = smoothstep(-0.25, 0.3, ndl);
    vec3 light = ambientLight(n) * shadowTint(shade) + uSunColor.rgb * sun * min(shade, facing) * 0.62;
    vec3 c = base.rgb * light;
    float rim = pow(1.0 - clamp(dot(n, toCamera), 0.0, 1.0), 2.5);
    c += uRim.rgb * rim * (uRim.a + uDissolve.y * 2.5 * uDissolve.z);
    c += uEmission.rgb;
    c = mix(uHighlight.rgb * 1.6, c, smoothstep(0.0, EdgeWidth, margin));
    if (uFlags.z > 0.5)
        c = applyFog(c, vWorldPos);
    fragColor = vec4(c, base.a);
}
