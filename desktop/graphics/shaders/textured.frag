#version 330 core
in vec4 shade;
in vec2 point;

uniform sampler2D page;

out vec4 pixel;

void main()
{
    pixel = textureLod(page, point, 0.0) * shade;
}
