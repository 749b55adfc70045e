#version 330 core
// Pages are premultiplied at upload and tints by the host, so blending is ONE, ONE_MINUS_SRC_ALPHA.
in vec2 vUv;
in vec4 vTint;
in vec2 vScreen;
uniform sampler2D page;
out vec4 colour;
void main()
{
    colour = texture(page, vUv) * vTint;
}
