in vec3 world;
flat in vec4 shaded;
flat in vec4 sunAndUpright;

uniform vec3 eye;
uniform vec3 haze;
uniform vec2 hazeStartAndRate;
uniform mat4 colourFilter;

#ifdef SHADOWS
uniform sampler2DShadow sceneryShadows;
uniform sampler2DShadow nearShadows;
in vec3 atSceneryMap;
in vec3 atNearMap;

// 1 in the sun, 0 in the shade. Shadows fade out towards the edge of their map, and beyond it the map is not read.
float sunShare(sampler2DShadow map, vec3 at)
{
    vec2 fromCentre = abs(at.xy - 0.5);
    float faded = clamp(max(fromCentre.x, fromCentre.y) * 20.0 - 9.0, 0.0, 1.0);
    if (faded >= 1.0) return 1.0;
#ifdef SOFT
    vec3 reach = vec3(0.6 / vec2(textureSize(map, 0)), 0.0);
    vec3 across = reach * vec3(1.0, -1.0, 0.0);
    float lit = 0.25 * (texture(map, at + reach) + texture(map, at - reach) + texture(map, at + across) + texture(map, at - across));
#else
    float lit = texture(map, at);
#endif
    return max(lit, faded);
}
#endif

#ifdef LAMPS
flat in vec3 albedo;
flat in vec3 facing;
uniform vec4 lampPlaces[4];
uniform vec4 lampColours[4];

vec3 lamplight(int lamp)
{
    // Fewer lamps than places may be lit; the unlit places cost nothing.
    if (lampColours[lamp].rgb == vec3(0.0)) return vec3(0.0);
    // In units of the lamp's range.
    vec3 toLamp = (lampPlaces[lamp].xyz - world) * lampPlaces[lamp].w;
    float squared = dot(toLamp, toLamp);
    float falloff = max(1.0 - squared, 0.0);
    float square = max(dot(facing, toLamp) * inversesqrt(squared + 1e-6) * 0.8 + 0.2, 0.0);
    return lampColours[lamp].rgb * (falloff * falloff * square);
}
#endif

out vec4 pixel;

void main()
{
    vec3 sun = sunAndUpright.rgb;
#ifdef SHADOWS
    // A face turned from the sun gets none to shade, and need not look in the maps.
    if (max(sun.r, max(sun.g, sun.b)) > 0.0)
        sun *= min(sunShare(sceneryShadows, atSceneryMap), sunShare(nearShadows, atNearMap));
#endif

    // Walls darken towards the street, which sets them on the ground.
    float low = clamp(1.0 - world.y * 0.14, 0.0, 1.0);
    vec3 colour = shaded.rgb * (1.0 - 0.16 * low * low * sunAndUpright.w) + sun;
#ifdef LAMPS
    colour += albedo * (lamplight(0) + lamplight(1) + lamplight(2) + lamplight(3));
#endif

    float far = clamp((distance(world, eye) - hazeStartAndRate.x) * hazeStartAndRate.y, 0.0, 1.0);
    colour = mix(min(colour, 1.0), haze, far);
    pixel = vec4(mat3(colourFilter) * colour, shaded.a);
}
