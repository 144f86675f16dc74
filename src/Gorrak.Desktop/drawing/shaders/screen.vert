// One triangle over the whole view.
out vec2 at;

#ifdef LOOK
// The way that the view looks through a point of the screen runs evenly across it, so it is worked out at the corners
// and each pixel only sets its length.
uniform mat4 screenToDirection;
out vec3 toward;
#endif

void main()
{
    at = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2);
    gl_Position = vec4(at * 2.0 - 1.0, 1.0, 1.0);
#ifdef LOOK
    toward = mat3(screenToDirection) * vec3(at * 2.0 - 1.0, 1.0);
#endif
}
