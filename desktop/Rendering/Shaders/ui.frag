in vec2 vUv;
in vec4 vColor;

uniform sampler2D uTexture;

out vec4 fragColor;

// Textures hold premultiplied alpha, so scaled and filtered edges stay clean.
void main()
{
    vec4 t = texture(uTexture, vUv);
    fragColor = t * vec4(vColor.rgb * vColor.a, vColor.a);
}
