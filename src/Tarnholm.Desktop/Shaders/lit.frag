#version 330 core
// The lit material: each light adds a soft radial glow, only where the sprite itself is opaque.
const int MaxLights = 8;
in vec2 vUv;
in vec4 vTint;
in vec2 vScreen;
uniform sampler2D page;
uniform int lightCount;
uniform vec3 lightCentre[MaxLights];
uniform vec3 lightColour[MaxLights];
out vec4 colour;
void main()
{
    vec4 base = texture(page, vUv) * vTint;
    vec3 glow = vec3(0.0);
    for (int i = 0; i < lightCount; i++)
    {
        float reach = max(lightCentre[i].z, 1.0);
        float near = 1.0 - clamp(distance(vScreen, lightCentre[i].xy) / reach, 0.0, 1.0);
        glow += lightColour[i] * near * near;
    }
    colour = vec4(base.rgb + glow * base.a, base.a);
}
