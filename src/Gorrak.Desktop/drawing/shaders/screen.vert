// One triangle over the whole view.
out vec2 at;

void main()
{
    at = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2);
    gl_Position = vec4(at * 2.0 - 1.0, 1.0, 1.0);
}
