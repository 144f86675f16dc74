// One triangle over the whole view, behind everything.
uniform mat4 screenToDirection;

out vec3 direction;

void main()
{
    vec2 corner = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2) * 2.0 - 1.0;
    direction = (screenToDirection * vec4(corner, 1.0, 0.0)).xyz;
    gl_Position = vec4(corner, 1.0, 1.0);
}
