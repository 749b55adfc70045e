#version 330 core
// The last two screen effects in one pass, so that the copy to the screen can carry them: colour grading by two
// lookup strips of 16 slices of 16 x 16 (blue picks the slice), blended; then the vignette, which darkens towards
// the corners (intensity 1 leaves them nearly black). Either is skipped when it is off.
in vec2 uv;
uniform sampler2D source;
uniform sampler2D tableA;
uniform sampler2D tableB;
uniform int grading;
uniform float blend;
uniform float amount;
uniform float intensity;
out vec4 colour;

vec3 look(sampler2D table, vec3 c)
{
    float blue = c.b * 15.0;
    float low = floor(blue);
    float high = min(low + 1.0, 15.0);
    vec2 inSlice = vec2(c.r * 15.0 + 0.5, c.g * 15.0 + 0.5) / vec2(256.0, 16.0);
    vec3 a = texture(table, inSlice + vec2(low * 16.0 / 256.0, 0.0)).rgb;
    vec3 b = texture(table, inSlice + vec2(high * 16.0 / 256.0, 0.0)).rgb;
    return mix(a, b, blue - low);
}

void main()
{
    vec4 c = texture(source, uv);
    if (grading != 0)
    {
        vec3 straight = c.a > 0.0 ? clamp(c.rgb / c.a, 0.0, 1.0) : vec3(0.0);
        vec3 graded = mix(straight, mix(look(tableA, straight), look(tableB, straight), blend), amount);
        c = vec4(graded * c.a, c.a);
    }
    if (intensity > 0.0)
    {
        float r = length((uv - 0.5) * vec2(1.7778, 1.0)) / 1.0198;
        float dark = intensity * smoothstep(0.35, 1.0, r);
        c = vec4(c.rgb * (1.0 - clamp(dark, 0.0, 1.0)), c.a);
    }
    colour = c;
}
