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

// From a reach of a pixel up, sigma is half the reach and the taps lie a sixth of the reach apart (a third of
// sigma, close enough for the filtered texture to stay smooth): tap i of 6 weighs exp(-0.5 * (i / 3)^2) whatever
// the reach, so the weights are worked out once, and the taps either side of the middle are summed together.
const float Weight[7] = float[7](1.0, 0.945959469, 0.800737403, 0.606530660, 0.411112291, 0.249352209, 0.135335283);
const float Weights = 7.298054628;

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
    if (reach >= 1.0)
    {
        vec2 step = direction * texel * (reach / 6.0);
        vec4 even = texture(source, uv);
        for (int i = 1; i <= 6; i++)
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
