#version 330 core
// World quads arrive already in logical screen pixels; the projection maps them to the target.
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 tint;
uniform mat4 projection;
out vec2 vUv;
out vec4 vTint;
out vec2 vScreen;
void main()
{
    vUv = uv;
    vTint = tint;
    vScreen = position;
    gl_Position = projection * vec4(position, 0.0, 1.0);
}
