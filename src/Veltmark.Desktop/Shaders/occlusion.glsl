// Darkens what lies behind the middle of two opposite neighbours: creases and corners, but no plain slope.
#include whole.glsl
#ifndef VERTEX
uniform sampler2D depths;
uniform vec3 lens; // Near, far and aspect.

const float Reach = 0.55;

// One over the distance, which changes evenly across a plane.
float nearness(vec2 at) {
    return mix(1.0 / lens.x, 1.0 / lens.y, texture(depths, at).r);
}

float crease(float here, vec2 direction) {
    vec2 offset = direction * vec2(1.0 / lens.z, 1.0) * min(Reach * here, 0.04);
    float sunk = 1.0 / here - 2.0 / (nearness(spot + offset) + nearness(spot - offset));
    return smoothstep(0.03, 0.35, sunk) * (1.0 - smoothstep(0.7, 1.8, sunk));
}

void main() {
    float here = nearness(spot);
    float sum = crease(here, vec2(1.0, 0.2)) + crease(here, vec2(-0.15, 0.75))
        + crease(here, vec2(0.3, 0.4)) + crease(here, vec2(-0.25, 0.15));
    pixel = vec4(sum / 4.0);
}
#endif
