// Darkens what lies behind the middle of two opposite neighbours: creases and corners, but no plain slope.
#include whole.glsl
#ifndef VERTEX
uniform sampler2D depths;
uniform vec2 lens; // Near and far.

const float Reach = 0.55;

// One over the distance, which changes evenly across a plane.
float nearness(ivec2 at) {
    at = clamp(at, ivec2(0), textureSize(depths, 0) - 1);
    return mix(1.0 / lens.x, 1.0 / lens.y, texelFetch(depths, at, 0).r);
}

// Whole texels, so that the two neighbours are exactly opposite.
float crease(ivec2 centre, float here, vec2 direction) {
    ivec2 offset = ivec2(direction * min(Reach * here, 0.04) * float(textureSize(depths, 0).y));
    float sunk = 1.0 / here - 2.0 / (nearness(centre + offset) + nearness(centre - offset));
    return smoothstep(0.03, 0.35, sunk) * (1.0 - smoothstep(0.7, 1.8, sunk));
}

void main() {
    ivec2 centre = 2 * ivec2(gl_FragCoord.xy);
    float here = nearness(centre);
    float sum = crease(centre, here, vec2(1.0, 0.2)) + crease(centre, here, vec2(-0.15, 0.75))
        + crease(centre, here, vec2(0.3, 0.4)) + crease(centre, here, vec2(-0.25, 0.15));
    pixel = vec4(sum / 4.0);
}
#endif
