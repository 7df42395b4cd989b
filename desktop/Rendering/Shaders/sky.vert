uniform mat4 uInverseViewProj;

out vec3 vFar;

// The sky's direction is found at the corners and interpolated, so each pixel only normalises it.
void main()
{
    vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
    vec2 ndc = p * 2.0 - 1.0;
    vec4 far = uInverseViewProj * vec4(ndc, 1.0, 1.0);
    vFar = far.xyz / far.w - uCameraPos.xyz;
    // On the far plane, so a sky drawn after the world shades only the pixels the world left empty.
    gl_Position = vec4(ndc, 1.0, 1.0);
}
