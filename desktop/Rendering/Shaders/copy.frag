in vec2 vUv;

uniform sampler2D uScene;

out vec4 fragColor;

void main() { fragColor = vec4(texture(uScene, vUv).rgb, 1.0); }
