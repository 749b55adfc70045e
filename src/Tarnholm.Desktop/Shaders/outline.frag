#version 330 core
// The mask holds the outlined sprites alone; the band is where the mask is empty but a neighbour within
// the spread is not.
in vec2 uv;
uniform sampler2D mask;
uniform vec2 texel;
uniform float spread;
uniform vec4 tint;
out vec4 colour;
void main()
{
    float inside = texture(mask, uv).a;
    float near = 0.0;
    for (int ring = 1; ring <= 3; ring++)
    {
        float reach = spread * float(ring) / 3.0;
        for (int step = 0; step < 16; step++)
        {
            float angle = float(step) * 0.3926991;
            near = max(near, texture(mask, uv + vec2(cos(angle), sin(angle)) * texel * reach).a);
        }
    }
    float band = clamp(near - inside, 0.0, 1.0);
    colour = vec4(tint.rgb * tint.a, tint.a) * band;
}
