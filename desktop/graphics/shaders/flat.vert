#version 330 core
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texturePoint;
layout(location = 2) in vec4 colour;

uniform mat4 viewProjection;

out vec4 shade;
out vec2 point;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    shade = colour;
    point = texturePoint;
}
