#include lighting.glsl
between vec4 colour;
flat between vec2 manner; // Whether it glows, and whether it hides what is behind it.

#ifdef VERTEX
#include instance.glsl
layout(location = 1) in vec4 ownColour;
layout(location = 5) in vec4 tint;
layout(location = 6) in vec2 materialManner;
layout(location = 7) in vec4 body;
layout(location = 8) in vec4 trim;
layout(location = 9) in vec4 panel;
layout(location = 10) in vec4 lamp;

void main() {
    place(posed());
    float paint = corner.w;
    vec4 livery = paint == 1.0 ? body : paint == 2.0 ? trim : paint == 3.0 ? panel : paint == 4.0 ? lamp : vec4(1.0);
    colour = ownColour * livery * tint;
    manner = vec2(max(materialManner.x, step(4.0, paint)), materialManner.y);
}
#else
void main() {
    vec3 normal = facetNormal();
    vec3 lit = colour.rgb * mix(lightOn(normal), vec3(1.12), manner.x);
    pixel = vec4(lit * veil.a + veil.rgb * manner.y, manner.y) * colour.a;
}
#endif
