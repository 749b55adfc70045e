#version 330 core
// Barrel distortion about the middle: points far from it are drawn from nearer in, so the middle bulges.
in vec2 uv;
uniform sampler2D source;
uniform vec2 strength;
out vec4 colour;
void main()
{
    vec2 centred = uv * 2.0 - 1.0;
    float r2 = dot(centred, centred);
    vec2 bent = centred * mix(vec2(1.0), vec2(0.5 + 0.5 * r2), clamp(strength, 0.0, 1.0));
    vec2 from = bent * 0.5 + 0.5;
    colour = (from.x < 0.0 || from.y < 0.0 || from.x > 1.0 || from.y > 1.0) ? vec4(0.0, 0.0, 0.0, 1.0) : texture(source, from);
}
