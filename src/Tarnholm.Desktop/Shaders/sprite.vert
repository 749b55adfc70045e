#version 330 core
// World quads arrive already in logical screen pixels; the projection maps them to the target. Each vertex
// also carries which of the batch's pages it reads and whether it takes the lights.
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 tint;
layout(location = 3) in vec2 pageAndLit;
uniform mat4 projection;
out vec2 vUv;
out vec4 vTint;
out vec2 vScreen;
flat out int vPage;
flat out int vLit;
void main()
{
    vUv = uv;
    vTint = tint;
    vScreen = position;
    vPage = int(pageAndLit.x + 0.5);
    vLit = int(pageAndLit.y + 0.5);
    gl_Position = projection * vec4(position, 0.0, 1.0);
}
