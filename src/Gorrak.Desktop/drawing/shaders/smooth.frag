// Blurs each pixel along the edge that it lies on, and never across it.
in vec2 at;

uniform sampler2D picture;
uniform vec2 texel;

out vec4 pixel;

// Differences in brightness much below this are not edges.
const float faintest = 0.04;
const float longestBlur = 0.75;

#ifdef TEXEL_FOR_PIXEL
// A picture as large as the view has a texel for each pixel, and every sample that the blur takes lies within the
// pixel's own texel and its eight neighbours: those nine are read once each and the samples mixed from them, where a
// processor standing in for a graphics card paid for four texels of every filtered sample.
ivec2 centre;
ivec2 last;

vec3 near(int x, int y)
{
    return texelFetch(picture, clamp(centre + ivec2(x, y), ivec2(0), last), 0).rgb;
}
#else
// Green stands in for brightness.
float corner(float x, float y)
{
    return texture(picture, at + texel * vec2(x, y) * 0.5).g;
}
#endif

void main()
{
#ifdef TEXEL_FOR_PIXEL
    last = textureSize(picture, 0) - 1;
    centre = ivec2(at / texel);
    vec3 l0 = near(-1, 0), c0 = near(0, 0), r0 = near(1, 0);
    vec3 l1 = near(-1, 1), c1 = near(0, 1), r1 = near(1, 1);
    vec3 lb = near(-1, -1), cb = near(0, -1), rb = near(1, -1);
    float rising = 0.25 * (r0.g + c1.g + r1.g - l0.g - cb.g - lb.g);
    float falling = 0.25 * (l0.g + l1.g + c1.g - r0.g - rb.g - cb.g);
#else
    float rising = corner(1.0, 1.0) - corner(-1.0, -1.0);
    float falling = corner(-1.0, 1.0) - corner(1.0, -1.0);
#endif
    vec2 along = vec2(falling + rising, falling - rising);

    // The nearer an edge is to level or upright, the longer its steps and so the blur; in texels, under one.
    vec2 size = abs(along);
    along /= max(4.0 * min(size.x, size.y) + 2.0 * faintest, max(size.x, size.y) / longestBlur);
#ifdef TEXEL_FOR_PIXEL
    vec2 a = abs(along);
    bool right = along.x >= 0.0;
    bool up = along.y >= 0.0;
    vec3 toward0 = right ? r0 : l0, away0 = right ? l0 : r0;
    vec3 toward1 = right ? r1 : l1, away1 = right ? l1 : r1;
    vec3 towardB = right ? rb : lb, awayB = right ? lb : rb;
    vec3 ahead = mix(mix(c0, toward0, a.x), up ? mix(c1, toward1, a.x) : mix(cb, towardB, a.x), a.y);
    vec3 behind = mix(mix(c0, away0, a.x), up ? mix(cb, awayB, a.x) : mix(c1, away1, a.x), a.y);
    pixel = vec4(0.5 * (ahead + behind), 1.0);
#else
    along *= texel;
    pixel = vec4(0.5 * (texture(picture, at + along).rgb + texture(picture, at - along).rgb), 1.0);
#endif
}
