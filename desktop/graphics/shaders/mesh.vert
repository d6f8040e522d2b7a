#version 330 core
// All lighting is done here: faces are flat, so it looks the same as per pixel and costs far less without a card.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colour;
layout(location = 3) in float glow;
// Half the light of nearby lamps and, as alpha, the share of the sun that is blocked.
layout(location = 4) in vec4 baked;

// Poses are affine, and drop the row that is always (0, 0, 0, 1): each limb's is looked up for every vertex, a float
// at a time.
#ifdef LIMBS
layout(location = 6) in float limb;
uniform mat4x3 poses[LIMBS];
#define POSE poses[int(limb)]
#else
uniform mat4x3 poses[1];
#define POSE poses[0]
#endif

uniform mat4 viewProjection;
uniform vec4 scene[5];
uniform vec4 surface[4];

#define eye scene[0]
#define towardSun scene[1].xyz
#define sunLight scene[2].rgb
#define skyLight scene[3].rgb
#define groundLight scene[4].rgb

#define tint surface[0]
#define emissive surface[1].rgb
#define shine surface[1].a
#define rim surface[2].rgb
#define unlit surface[2].a
#define vertexColours surface[3].x
#define vertexOpacity surface[3].y
#define cover surface[3].z
#define fogged surface[3].w

// Without centroid, multisampling shades a thin triangle from beyond its edge, and it sparkles.
centroid out vec4 shade;
// How much of the distance counts toward fog. The corners of a triangle share their part's glow, so it is the same
// over the triangle, and the distance itself is left to the fragment: an interpolated value fewer to set up. What
// nothing shows through has an alpha of 1, and carries the weight there: the software renderer sets up every output
// of every triangle, a flat one too, and one fewer takes some 2% off the thread that draws.
#ifndef SOLID
flat out float fogWeight;
#endif

void main()
{
    mat4x3 pose = POSE;
    vec4 world = vec4(pose * vec4(position, 1.0), 1.0);
    gl_Position = viewProjection * world;

    // The eye of an orthographic view is a direction: its w is 0.
    vec3 towardEye = normalize(eye.xyz - world.xyz * eye.w);
    vec3 facing = normalize(mat3(pose) * normal);
    vec3 sun = sunLight * (1.0 - baked.a);
    float sunward = clamp(dot(facing, towardSun) * 0.85 + 0.15, 0.0, 1.0);
    // Lamps count for little by day.
    vec3 lamps = baked.rgb * clamp(6.0 - 1.2 * dot(sunLight + skyLight, vec3(1.0)), 0.6, 3.0);
    vec3 light = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) + sun * sunward + lamps;

    float glint = max(dot(facing, normalize(towardSun + towardEye)), 0.0);
    glint *= glint;
    glint *= glint;
    glint *= glint;
    float edge = 1.0 - abs(dot(facing, towardEye));

    vec3 own = mix(vec3(1.0), colour.rgb, vertexColours) * tint.rgb;
    vec3 lit = own * light + (own + 0.25) * sun * (glint * glint * shine);
    vec3 shown = mix(lit, own, max(glow, unlit)) + emissive + rim * (edge * edge);

    float weight = fogged * (1.0 - 0.6 * glow);
#ifdef SOLID
    shade = vec4(min(shown, 1.0), weight);
#else
    float opacity = tint.a * mix(1.0, colour.a, vertexOpacity);
    shade = vec4(min(shown, 1.0) * opacity, opacity * cover);
    fogWeight = weight;
#endif
}
