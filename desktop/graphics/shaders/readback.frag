#version 430 core

// Writes each pixel of the picture into the buffer as a window lays it out: top row first, blue first.
layout(binding = 0) uniform sampler2D picture;
layout(binding = 0, rgba8) writeonly uniform imageBuffer pixels;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    ivec2 size = textureSize(picture, 0);
    vec3 colour = texelFetch(picture, at, 0).rgb;
    imageStore(pixels, (size.y - 1 - at.y) * size.x + at.x, vec4(colour.bgr, 1.0));
}
