#include lighting.glsl
#include nearer.glsl
between vec2 spot;
between vec4 colour;

#ifdef VERTEX
layout(location = 0) in vec3 point;
layout(location = 1) in vec2 ownSpot;
layout(location = 2) in vec4 ownColour;

void main() {
    placeNearer(point);
    spot = ownSpot;
    colour = ownColour;
}
#else
uniform sampler2D picture;

void main() {
    vec4 texel = texture(picture, spot);
    pixel = vec4(texel.rgb * colour.rgb * veil.a + veil.rgb * colour.a, colour.a) * texel.a;
}
#endif
