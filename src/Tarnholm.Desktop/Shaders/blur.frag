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

// From a reach of a pixel up, sigma is half the reach, so tap i of 12 weighs exp(-0.5 * (i / 6)^2) whatever the
// reach: the weights are worked out once, and the taps either side of the middle are summed together.
const float Weight[13] = float[13](1.0, 0.986207117, 0.945959469, 0.882496903, 0.800737403, 0.706648278, 0.606530660,
    0.506335617, 0.411112291, 0.324652467, 0.249352209, 0.186270464, 0.135335283);
const float Weights = 14.483276318;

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
    vec2 step = direction * texel * (reach / 12.0);
    if (reach >= 1.0)
    {
        vec4 even = texture(source, uv);
        for (int i = 1; i <= 12; i++)
        {
            even += (texture(source, uv + step * float(i)) + texture(source, uv - step * float(i))) * Weight[i];
        }
        colour = even / Weights;
        return;
    }
    float sigma = 0.5;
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
