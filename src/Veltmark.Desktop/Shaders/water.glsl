// Drawn with the ground's own triangles, lifted to the water's level, so each knows how deep it is.
#include lighting.glsl
between float depth;

#ifdef VERTEX
layout(location = 0) in vec3 bed;
uniform float level;

void main() {
    place(vec3(bed.x, level, bed.z));
    depth = level - bed.y;
}
#else
uniform vec3 shallow;
uniform vec3 deep;

void main() {
    vec2 at = eye.xz + fromEye.xz;
    float swell = texture(noise, at * vec2(0.017, 0.034) + time * vec2(0.004, 0.007)).r;
    float ripple = texture(noise, at * vec2(0.031, 0.07) - time * vec2(0.009, 0.005)).r;
    float waves = swell + ripple - 1.0;

    vec3 colour = mix(shallow, deep, smoothstep(0.0, 2.6, depth + waves * 0.6));
    colour *= 1.0 + 0.13 * smoothstep(0.12, 0.15, waves) + 0.3 * smoothstep(0.33, 0.36, waves);
    float shore = depth + 0.3 * waves + 0.05 * sin(time * 1.3 + at.x * 0.3);
    float foam = 0.75 * (1.0 - smoothstep(0.2, 0.27, shore));
    colour = mix(colour, vec3(0.9, 0.94, 0.92), foam) * lightOn(vec3(0.0, 1.0, 0.0));

    float glancing = pow(1.0 - abs(normalize(fromEye).y), 4.0);
    colour = mix(colour, mix(haze.rgb, zenith, 0.4), 0.7 * glancing);
    float alpha = smoothstep(0.0, 0.06, depth) * max(foam, mix(0.5, 0.97, smoothstep(0.0, 1.8, depth)));
    pixel = vec4(veiled(colour), 1.0) * alpha;
}
#endif
