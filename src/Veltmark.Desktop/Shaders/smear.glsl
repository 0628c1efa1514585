// Blurs along one direction, keeping only what is brighter than a threshold.
#include whole.glsl
#ifndef VERTEX
uniform sampler2D picture;
uniform vec2 stride;
uniform float threshold;

vec3 tap(float steps) {
    vec3 colour = texture(picture, spot + stride * steps).rgb;
    float peak = max(colour.r, max(colour.g, colour.b));
    return colour * smoothstep(threshold, threshold * 1.19 + 0.001, peak);
}

void main() {
    vec3 sum = 0.3 * tap(0.0) + 0.23 * (tap(-1.0) + tap(1.0)) + 0.12 * (tap(-2.2) + tap(2.2));
    pixel = vec4(sum, 1.0);
}
#endif
