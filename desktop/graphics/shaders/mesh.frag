#version 330 core
centroid in vec4 shade;
#ifdef SOLID
#define FOG_WEIGHT shade.a
#define OPACITY 1.0
#else
flat in float fogWeight;
#define FOG_WEIGHT fogWeight
#define OPACITY shade.a
#endif

uniform vec3 fogColour;
uniform float fogStart;
// Linear, exponential and squared rates; two of them are 0.
uniform vec3 fogRates;

out vec4 pixel;

void main()
{
    // The distance along the view, which is the w that the position had.
    float depth = max((1.0 / gl_FragCoord.w - fogStart) * FOG_WEIGHT, 0.0);
#ifdef EXPONENTIAL_FOG
    // The other kinds' terms, left out, are exactly 1 and 0 here: the picture is the same, and each pixel cheaper.
    float clearness = exp2(-depth * fogRates.y);
#else
    float clearness = max(1.0 - depth * fogRates.x, 0.0) * exp2(-depth * (fogRates.y + depth * fogRates.z));
#endif
    pixel = vec4(mix(fogColour * OPACITY, shade.rgb, clearness), OPACITY);
}
