#version 330 core
// Pages are premultiplied at upload and tints by the host, so blending is ONE, ONE_MINUS_SRC_ALPHA. A batch
// binds up to eight pages; the lit material adds each light's soft radial glow where the sprite is opaque.
// A graphics card may shade fragments of several triangles together, so the page is picked by a switch there. A
// software renderer shades one triangle at a time, where the page is the same for every fragment it shades; with
// PAGE_INDEX it reads the one page straight away rather than running every case of the switch.
#ifdef PAGE_INDEX
#extension GL_ARB_gpu_shader5 : require
#endif
const int MaxLights = 8;
in vec2 vUv;
in vec4 vTint;
in vec2 vScreen;
flat in int vPage;
flat in int vLit;
uniform sampler2D pages[8];
uniform int lightCount;
uniform vec3 lightCentre[MaxLights];
uniform vec3 lightColour[MaxLights];
out vec4 colour;

vec4 pageColour()
{
#ifdef PAGE_INDEX
    return texture(pages[vPage], vUv);
#else
    switch (vPage)
    {
        case 0: return texture(pages[0], vUv);
        case 1: return texture(pages[1], vUv);
        case 2: return texture(pages[2], vUv);
        case 3: return texture(pages[3], vUv);
        case 4: return texture(pages[4], vUv);
        case 5: return texture(pages[5], vUv);
        case 6: return texture(pages[6], vUv);
        default: return texture(pages[7], vUv);
    }
#endif
}

void main()
{
    vec4 base = pageColour() * vTint;
    if (vLit == 0)
    {
        colour = base;
        return;
    }
    vec3 glow = vec3(0.0);
    for (int i = 0; i < lightCount; i++)
    {
        float reach = max(lightCentre[i].z, 1.0);
        float near = 1.0 - clamp(distance(vScreen, lightCentre[i].xy) / reach, 0.0, 1.0);
        glow += lightColour[i] * near * near;
    }
    colour = vec4(base.rgb + glow * base.a, base.a);
}
