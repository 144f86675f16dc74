// Faces are flat, so daylight is worked out here, once a face, and the pixels only add shadow and haze.
layout(location = 1) in vec4 normalAndGlow;
layout(location = 2) in vec4 colour;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 emissionAndGlow;

uniform vec3 eye;
uniform vec3 toSun;
uniform vec3 sunlight;
uniform vec3 skyLight;
uniform vec3 groundLight;

out vec3 world;
flat out vec4 shaded;
#ifdef SHADOWS
// The sun's maps are flat projections, so a pixel's place in them is found between the corners' without error. A
// thing that lies wholly in one map's reach is given its place in that map alone.
// A corner is shared by faces that meet there, each lifted along its own normal, so the lift comes apart, flat.
#ifndef WIDE_ONLY
uniform mat4 toNearMap;
out vec3 atNearMap;
flat out vec3 nearLift;
#endif
#ifdef WIDE_ONLY
uniform mat4 toSceneryMap;
out vec3 atSceneryMap;
flat out vec3 sceneryLift;
#endif
#endif
flat out vec4 sunAndUpright;
#ifdef LAMPS
flat out vec3 albedo;
flat out vec3 facing;
#else
// Out of lamplight a pixel only scales and blends colours worked out here, so the screen's filter is applied here too,
// once a corner instead of once a pixel.
uniform mat4 colourFilter;
#endif

// Metres that the shadow test is lifted off a face, which would otherwise shade itself in stripes.
const float shadowLift = 0.045;

void main()
{
    mat3x4 place = placement();
    vec3 point = vec4(position, 1.0) * place;
    vec3 normal = normalize(vec4(normalAndGlow.xyz, 0.0) * place);
    float glow = normalAndGlow.w;
    vec3 paint = colour.rgb * tint.rgb;
    vec3 lit = paint * (1.0 - glow);

    // The fill leans to one side, so that two walls in the shade still differ.
    float sunward = dot(normal, toSun);
    vec3 fill = mix(groundLight, skyLight, normal.y * 0.35 + 0.65);
    fill *= 1.0 + 0.09 * (normal.x * toSun.z - normal.z * toSun.x) + 0.06 * sunward;
    float sun = clamp(sunward, 0.0, 1.0);

    shaded = vec4(lit * fill + paint * (glow * emissionAndGlow.w) + emissionAndGlow.rgb, colour.a * tint.a);
#ifdef SKINNED
    // Figures catch the sky on their outline, which lifts even a dark one off a shaded street.
    float rim = 1.0 - abs(dot(normal, normalize(eye - point)));
    shaded.rgb += skyLight * (rim * rim * rim * (0.1 + 0.07 * normal.y) * (1.0 - glow));
#endif
    sunAndUpright = vec4(lit * sunlight * (sun * (1.6 - 0.6 * sun)), (1.0 - abs(normal.y)) * (1.0 - glow));
#ifndef LAMPS
    mat3 seen = mat3(colourFilter);
    shaded.rgb = seen * shaded.rgb;
    sunAndUpright.rgb = seen * sunAndUpright.rgb;
#endif
    world = point;
#ifdef SHADOWS
    vec3 lift = normal * shadowLift;
#ifndef WIDE_ONLY
    atNearMap = (toNearMap * vec4(point, 1.0)).xyz;
    nearLift = mat3(toNearMap) * lift;
#endif
#ifdef WIDE_ONLY
    atSceneryMap = (toSceneryMap * vec4(point, 1.0)).xyz;
    sceneryLift = mat3(toSceneryMap) * lift;
#endif
#endif
#ifdef LAMPS
    albedo = lit;
    facing = normal;
#endif
    gl_Position = viewProjection * vec4(point, 1.0);
}
