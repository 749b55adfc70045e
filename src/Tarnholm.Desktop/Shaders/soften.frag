#version 330 core
// The last step of a blur worked at half the picture's size: the blurred picture laid over the sharp one. With a
// band, the reach grows with the distance from the middle row as the blur's own does; the sharp picture holds
// where the reach is under half a pixel, and the blurred one takes over by the time it reaches a pixel and a half.
in vec2 uv;
uniform sampler2D source;
uniform sampler2D blurred;
uniform float radius;
uniform float band;
out vec4 colour;

void main()
{
    float reach = radius;
    if (band > 0.0)
    {
        reach *= smoothstep(band, min(band + 0.2, 0.5), abs(uv.y - 0.5));
    }
    colour = mix(texture(source, uv), texture(blurred, uv), clamp(reach - 0.5, 0.0, 1.0));
}
