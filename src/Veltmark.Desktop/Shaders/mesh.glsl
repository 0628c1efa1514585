#include lighting.glsl
// The colour, with the manner in the share it lets through: 2 more where it glows and 4 more where it hides what is
// behind it. A value of its own costs the driver set-up work for every triangle, and a face's corners share both.
between vec4 colour;

#ifdef VERTEX
#include instance.glsl
layout(location = 1) in vec4 ownColour;
layout(location = 5) in vec4 tint;
layout(location = 6) in vec2 materialManner;
layout(location = 7) in vec4 body;
layout(location = 8) in vec4 trim;
layout(location = 9) in vec4 panel;
layout(location = 10) in vec4 lamp;
layout(location = 11) in vec4 headlamp;
layout(location = 12) in vec4 sight;

void main() {
    place(posed());
    float paint = corner.w;
    vec4 livery = paint == 1.0 ? body : paint == 2.0 ? trim : paint == 3.0 ? panel : paint == 4.0 ? lamp
        : paint == 6.0 ? headlamp : paint == 7.0 ? sight : vec4(1.0);
    colour = ownColour * livery * tint;
    colour.a = min(colour.a, 1.0) + 2.0 * max(materialManner.x, step(4.0, paint)) + 4.0 * materialManner.y;
}
#else
void main() {
    float hides = step(3.5, colour.a);
    float glows = step(1.5, colour.a - 4.0 * hides);
    vec3 normal = facetNormal();
    vec3 lit = colour.rgb * mix(lightOn(normal), vec3(1.12), glows);
    pixel = vec4(lit * veil.a + veil.rgb * hides, hides) * (colour.a - 4.0 * hides - 2.0 * glows);
}
#endif
