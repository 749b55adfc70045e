#version 330 core
// One direction of a separable Gaussian. With a band, the radius grows with the distance from the
// picture's middle row, which gives the tilt-shift look; without one the whole picture is blurred alike.
in vec2 uv;
uniform sampler2D source;
uniform vec2 texel;
uniform vec2 direction;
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
    if (reach < 0.25)
    {
        colour = texture(source, uv);
        return;
    }
    float sigma = max(reach / 2.0, 0.5);
    vec4 sum = vec4(0.0);
    float weights = 0.0;
    for (int i = -12; i <= 12; i++)
    {
        float offset = float(i) * reach / 12.0;
        float weight = exp(-0.5 * offset * offset / (sigma * sigma));
        sum += texture(source, uv + direction * texel * offset) * weight;
        weights += weight;
    }
    colour = sum / weights;
}
