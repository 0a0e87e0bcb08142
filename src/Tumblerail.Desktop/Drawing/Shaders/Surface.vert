// Light is worked out here, once a vertex: without a graphics card, pixels are what costs.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

#ifdef INSTANCED
layout(location = 4) in mat4 model;
layout(location = 8) in vec4 tint;
#else
uniform mat4 model;
uniform vec4 tint;
#endif
uniform vec4 rim;
uniform vec4 emission;
uniform vec4 switches; // x: lit, y: fogged, z: covers what is behind (0 adds to it), w: uv from the world
uniform vec4 uvScaleOffset;

out vec4 shadeColor;
out float fogDistance;
#ifdef SHADOWED
out vec3 sunlight;
out vec3 shadowPoint;
// In texels: how far off a surface its shadow is looked up, so that the blur stays clear of seams.
#ifdef FINE
#define SHADOW_LIFT 2.0
#else
#define SHADOW_LIFT 0.8
#endif
#endif
#ifdef PICTURED
out vec2 picturePoint;
#endif

void main() {
    vec4 world = model * vec4(position, 1.0);
    gl_Position = worldToClip * world;

    // The cofactors keep normals square to a surface that is stretched unevenly.
    mat3 axes = mat3(model);
    mat3 cofactors = mat3(cross(axes[1], axes[2]), cross(axes[2], axes[0]), cross(axes[0], axes[1]));
    vec3 facing = cofactors * normal * sign(dot(axes[0], cofactors[0]));
    facing *= inversesqrt(max(dot(facing, facing), 1e-30));

    vec3 fromEye = world.xyz - eye.xyz;
    fogDistance = dot(fromEye, forward.xyz) * switches.y;
    float grazing = 1.0 - abs(dot(facing, normalize(fromEye)));

    vec4 base = color * tint;
    vec3 skylight = ambient.rgb * (0.92 + 0.08 * facing.y);
    // The curve lifts slanting light, so the upright faces that the player mostly sees stay bright.
    float sunward = max(dot(facing, toSun.xyz), 0.0);
    vec3 sun = base.rgb * sunColor.rgb * sunward * (1.7 - 0.88 * sunward) * switches.x;
    vec3 glow = emission.rgb * emission.a + rim.rgb * rim.a * (0.15 + 0.85 * grazing * grazing);
    shadeColor = vec4(base.rgb * mix(vec3(1.0), skylight, switches.x) + glow, base.a);

#ifdef SHADOWED
    sunlight = sun;
    shadowPoint = (worldToShadow * vec4(world.xyz + facing * eye.w * SHADOW_LIFT, 1.0)).xyz;
#else
    shadeColor.rgb += sun;
#endif
#ifdef PICTURED
    vec3 side = abs(facing);
    vec2 projected = side.y > max(side.x, side.z) ? world.xz : side.x > side.z ? world.zy : world.xy;
    vec2 point = mix(uv, projected, switches.w) * uvScaleOffset.xy + uvScaleOffset.zw;
    picturePoint = vec2(point.x, 1.0 - point.y);
#endif
}
