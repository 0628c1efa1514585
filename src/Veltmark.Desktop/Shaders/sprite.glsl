#include lighting.glsl
between vec2 spot;
between vec4 colour;

#ifdef VERTEX
layout(location = 0) in vec3 point;
layout(location = 1) in vec2 ownSpot;
layout(location = 2) in vec4 ownColour;

// It is tested for depth as if it were a little nearer, so that it does not sink into uneven ground.
const float Advance = 0.25;

void main() {
    place(point);
    vec4 nearer = worldToClip * vec4(point - normalize(fromEye) * Advance, 1.0);
    if (nearer.w > 1.0)
        gl_Position.z = nearer.z / nearer.w * gl_Position.w;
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
