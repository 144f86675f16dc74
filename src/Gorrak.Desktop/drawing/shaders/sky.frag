in vec3 toward;

uniform vec3 zenith;
uniform vec3 haze;
uniform vec3 toSun;
uniform mat4 colourFilter;

out vec4 pixel;

void main()
{
    vec3 look = normalize(toward);

    // Green and blue clear before red does, so the way from haze to blue runs through turquoise and not through grey.
    float low = 1.0 - clamp(look.y, 0.0, 1.0);
    float low4 = low * low * low * low;
    vec3 colour = mix(zenith, haze, vec3(low4 * low, low * low * low, low4 * low4));

    float sunward = max(dot(look, toSun), 0.0);
    float halo = sunward * sunward;
    halo *= halo;
    halo *= halo;
    halo *= halo;
    colour += vec3(0.55, 0.36, 0.1) * (halo * halo * 0.7 + clamp((sunward - 0.9988) * 6000.0, 0.0, 1.0));
    pixel = vec4(mat3(colourFilter) * min(colour, 1.0), 1.0);
}
