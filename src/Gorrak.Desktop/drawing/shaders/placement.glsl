// Where a vertex stands in the world: shared by the scene and the shadow pass.
layout(location = 0) in vec3 position;

#ifdef SKINNED
layout(location = 3) in float bone;
uniform vec4 boneRows[192];
#else
layout(location = 4) in vec4 rowX;
layout(location = 5) in vec4 rowY;
layout(location = 6) in vec4 rowZ;
#endif

uniform mat4 viewProjection;

// Multiply a row vector by it.
mat3x4 placement()
{
#ifdef SKINNED
    int first = int(bone) * 3;
    return mat3x4(boneRows[first], boneRows[first + 1], boneRows[first + 2]);
#else
    return mat3x4(rowX, rowY, rowZ);
#endif
}
