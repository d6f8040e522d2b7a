#version 330 core
centroid in vec4 shade;
centroid in float fogDepth;

uniform vec3 fogColour;
// Linear, exponential and squared rates; two of them are 0.
uniform vec3 fogRates;

out vec4 pixel;

void main()
{
    float depth = max(fogDepth, 0.0);
    float clearness = max(1.0 - depth * fogRates.x, 0.0) * exp2(-depth * (fogRates.y + depth * fogRates.z));
    pixel = vec4(mix(fogColour * shade.a, shade.rgb, clearness), shade.a);
}
