// A ring on the ground, worked out in each pixel from where it lies in the ring's own plane, so that a few pieces
// around it draw a round band. Its line is a stroke as the sprites' is, softened over the pixel's width.
#include lighting.glsl
#include nearer.glsl
between vec2 inPlane;
flat between vec2 band;
between vec4 colour;

#ifdef VERTEX
layout(location = 0) in vec3 point;
layout(location = 1) in vec2 ownPlace;
layout(location = 2) in vec4 ownColour;
layout(location = 3) in vec2 ownBand;

void main() {
    placeNearer(point);
    inPlane = ownPlace;
    band = ownBand;
    colour = ownColour;
}
#else
const float Tau = 6.2831853;

// The stroke's shoulder: how much of it lies below a point, the stroke rising over 0.4 of its half width.
float shoulder(float t) {
    float rise = clamp(2.5 * t, 0.0, 1.0);
    return t < 0.4 ? 0.4 * rise * rise * rise * (1.0 - 0.5 * rise) : t - 0.2;
}

// How much of a stroke from -1 to 1 lies below a point.
float below(float x) {
    return shoulder(x + 1.0) - shoulder(x - 0.6);
}

void main() {
    // The plane is in half widths of the line, and the band is the ring's radius in them and its pieces a turn.
    float across = length(inPlane) - band.x;
    float width = max(fwidth(across), 1e-4);
    float alpha = (below(across + 0.5 * width) - below(across - 0.5 * width)) / width;
    if (band.y > 0.0) {
        float piece = floor(fract(atan(inPlane.y, inPlane.x) / Tau) * band.y);
        if (mod(piece, 3.0) < 0.5)
            discard;
    }
    pixel = vec4(colour.rgb * veil.a + veil.rgb * colour.a, colour.a) * alpha;
}
#endif
