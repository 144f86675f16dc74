// Blurs each pixel along the edge that it lies on, and never across it.
in vec2 at;

uniform sampler2D picture;
uniform vec2 texel;

out vec4 pixel;

// Differences in brightness much below this are not edges.
const float faintest = 0.04;
const float longestBlur = 0.75;

// Green stands in for brightness.
float corner(float x, float y)
{
    return texture(picture, at + texel * vec2(x, y) * 0.5).g;
}

void main()
{
    float rising = corner(1.0, 1.0) - corner(-1.0, -1.0);
    float falling = corner(-1.0, 1.0) - corner(1.0, -1.0);
    vec2 along = vec2(falling + rising, falling - rising);

    // The nearer an edge is to level or upright, the longer its steps and so the blur.
    vec2 size = abs(along);
    along *= texel / max(4.0 * min(size.x, size.y) + 2.0 * faintest, max(size.x, size.y) / longestBlur);
    pixel = vec4(0.5 * (texture(picture, at + along).rgb + texture(picture, at - along).rgb), 1.0);
}
