#version 330 core
// Darkens towards the corners; intensity 1 leaves the corners nearly black.
in vec2 uv;
uniform sampler2D source;
uniform float intensity;
out vec4 colour;
void main()
{
    vec4 c = texture(source, uv);
    float r = length((uv - 0.5) * vec2(1.7778, 1.0)) / 1.0198;
    float dark = intensity * smoothstep(0.35, 1.0, r);
    colour = vec4(c.rgb * (1.0 - clamp(dark, 0.0, 1.0)), c.a);
}
