#version 330 core
layout(location = 0) in vec3 position;
layout(location = 5) in vec3 smoothNormal;

uniform mat4 viewProjection;
uniform mat4 pose;
uniform vec4 tint;
// How far the hull is pushed out, as a share of half the screen's width and height.
uniform vec2 reach;

out vec4 shade;

void main()
{
    gl_Position = viewProjection * (pose * vec4(position, 1.0));
    vec2 outward = (viewProjection * vec4(mat3(pose) * smoothNormal, 0.0)).xy / max(reach, 1e-6);
    gl_Position.xy += outward / max(length(outward), 1e-6) * reach * gl_Position.w;
    shade = vec4(tint.rgb * tint.a, tint.a);
}
