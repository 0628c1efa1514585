// Blurs along one direction, keeping only what is brighter than a threshold.
#include whole.glsl
#ifndef VERTEX
uniform sampler2D picture;
uniform vec2 stride;
uniform float threshold;

vec3 tap(float steps) {
    return max(texture(picture, spot + stride * steps).rgb - threshold, 0.0);
}

void main() {
    vec3 sum = 0.3 * tap(0.0) + 0.23 * (tap(-1.0) + tap(1.0)) + 0.12 * (tap(-2.2) + tap(2.2));
    pixel = vec4(sum / (1.0 - threshold), 1.0);
}
#endif
