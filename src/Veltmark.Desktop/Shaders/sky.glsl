#include whole.glsl
#ifndef VERTEX
uniform mat4 clipToDirection;
uniform vec3 toSun;
uniform vec3 sunLight;
uniform vec3 zenith;
uniform vec4 haze;
uniform float time;
uniform sampler2D noise;

void main() {
    vec3 direction = normalize((clipToDirection * vec4(spot * 2.0 - 1.0, 0.0, 1.0)).xyz);
    float height = max(direction.y, 0.0);
    float clear = smoothstep(0.0, 0.12, height);
    vec3 colour = mix(haze.rgb, zenith, clear * (1.0 - exp(-3.2 * height)));

    float sunward = max(dot(direction, toSun), 0.0);
    colour += sunLight * clear * (0.22 * pow(sunward, 10.0) + smoothstep(0.9990, 0.9993, sunward));

    float cloud = texture(noise, direction.xz / (height + 0.14) * vec2(0.07, 0.13) + time * 0.0012).r;
    vec3 cloudColour = haze.rgb * 1.06 + sunLight * 0.08;
    pixel = vec4(mix(colour, cloudColour, 0.7 * clear * smoothstep(0.52, 0.68, cloud)), 1.0);
}
#endif
