in vec3 world;
flat in vec4 shaded;
flat in vec4 sunAndUpright;

uniform vec3 eye;
// Out of lamplight, the haze comes with the screen's filter applied, as the colours from the corners do.
uniform vec3 haze;
uniform vec2 hazeStartAndRate;
#ifdef LAMPS
uniform mat4 colourFilter;
#endif

#ifdef SHADOWS
#ifndef WIDE_ONLY
uniform sampler2DShadow nearShadows;
in vec3 atNearMap;
flat in vec3 nearLift;
#endif
#ifndef NEAR_ONLY
uniform sampler2DShadow sceneryShadows;
#ifdef WIDE_ONLY
in vec3 atSceneryMap;
flat in vec3 sceneryLift;
#else
// Both maps look along the one sun, so a place in the wide map is one in the near map scaled and moved: a pixel that
// looks in both finds the one from the other, and each face is sent one place fewer.
uniform mat4 nearToSceneryMap;
#endif
#endif

// 0 well inside a map, rising to 1 at its edge and beyond, where the map is not read.
float edgeOf(vec3 at)
{
    vec2 fromCentre = abs(at.xy - 0.5);
    return clamp(max(fromCentre.x, fromCentre.y) * 20.0 - 9.0, 0.0, 1.0);
}

// 1 in the sun, 0 in the shade.
float lookUp(sampler2DShadow map, vec3 at)
{
#ifdef SOFT
    vec3 reach = vec3(0.6 / vec2(textureSize(map, 0)), 0.0);
    vec3 across = reach * vec3(1.0, -1.0, 0.0);
    return 0.25 * (texture(map, at + reach) + texture(map, at - reach) + texture(map, at + across) + texture(map, at - across));
#else
    return texture(map, at);
#endif
}

// The near map holds every caster, so a pixel within it looks there alone. Beyond it the wide map holds the big
// things that stand still, and their shadows fade out towards its edge; the two are blended across the near map's.
// A processor standing in for a graphics card pays for both sides of a choice in every pixel, so a thing that lies
// wholly well within the near map, or wholly beyond it, has a shader that looks in that one map alone.
float sunShare()
{
#ifndef WIDE_ONLY
    vec3 atNear = atNearMap + nearLift;
#endif
#ifdef WIDE_ONLY
    vec3 atScenery = atSceneryMap + sceneryLift;
#endif
#if defined(NEAR_ONLY)
    return lookUp(nearShadows, atNear);
#elif defined(WIDE_ONLY)
    float farEdge = edgeOf(atScenery);
    return farEdge < 1.0 ? max(lookUp(sceneryShadows, atScenery), farEdge) : 1.0;
#else
    float nearEdge = edgeOf(atNear);
    float lit = nearEdge < 1.0 ? lookUp(nearShadows, atNear) : 1.0;
    if (nearEdge > 0.0)
    {
        vec3 atScenery = (nearToSceneryMap * vec4(atNear, 1.0)).xyz;
        float farEdge = edgeOf(atScenery);
        float far = farEdge < 1.0 ? max(lookUp(sceneryShadows, atScenery), farEdge) : 1.0;
        lit = mix(lit, far, nearEdge);
    }
    return lit;
#endif
}
#endif

#ifdef LAMPS
flat in vec3 albedo;
flat in vec3 facing;
uniform vec4 lampPlaces[4];
uniform vec4 lampColours[4];

// LAMPS is how many lamps reach the thing drawn: each is paid for in every pixel of it, lit or not.
vec3 lamplight(int lamp)
{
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
        sun *= sunShare();
#endif

    // Walls darken towards the street, which sets them on the ground.
    float low = clamp(1.0 - world.y * 0.14, 0.0, 1.0);
    vec3 colour = shaded.rgb * (1.0 - 0.16 * low * low * sunAndUpright.w) + sun;
#ifdef LAMPS
    vec3 lamps = lamplight(0);
#if LAMPS > 1
    lamps += lamplight(1);
#endif
#if LAMPS > 2
    lamps += lamplight(2);
#endif
#if LAMPS > 3
    lamps += lamplight(3);
#endif
    colour += albedo * lamps;
#endif

    float far = clamp((distance(world, eye) - hazeStartAndRate.x) * hazeStartAndRate.y, 0.0, 1.0);
    colour = mix(min(colour, 1.0), haze, far);
#ifdef LAMPS
    colour = mat3(colourFilter) * colour;
#endif
    pixel = vec4(colour, shaded.a);
}
