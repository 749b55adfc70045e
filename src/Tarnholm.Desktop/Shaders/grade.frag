#version 330 core
// Colour grading by two lookup strips of 16 slices of 16 x 16 (blue picks the slice), blended.
in vec2 uv;
uniform sampler2D source;
uniform sampler2D tableA;
uniform sampler2D tableB;
uniform float blend;
uniform float amount;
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
    vec3 straight = c.a > 0.0 ? clamp(c.rgb / c.a, 0.0, 1.0) : vec3(0.0);
    vec3 graded = mix(straight, mix(look(tableA, straight), look(tableB, straight), blend), amount);
    colour = vec4(graded * c.a, c.a);
}
