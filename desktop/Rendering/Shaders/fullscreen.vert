out vec2 vUv;

void main()
{
    vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
    vUv = p;
    // On the far plane, so a sky drawn after the world shades only the pixels the world left empty.
    gl_Position = vec4(p * 2.0 - 1.0, 1.0, 1.0);
}
