#include lighting.glsl
between vec4 firstWeights;
between vec4 secondWeights;
between float brightness;
between vec3 slope;

// Without shadows and lamps, the light changes so slowly across the ground that each corner's will do.
#if !defined(Shadows) && !defined(PointLights)
#define LitByCorner
between vec3 cornerLight;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 point;
layout(location = 1) in vec2 brightnessAndDrop;
layout(location = 2) in vec4 first;
layout(location = 3) in vec4 second;
layout(location = 4) in vec3 normal;

void main() {
    place(point - vec3(0.0, brightnessAndDrop.y, 0.0));
    brightness = brightnessAndDrop.x;
    firstWeights = first + vec4(0.004, 0.0, 0.0, 0.0);
    secondWeights = second;
    slope = normal;
#ifdef LitByCorner
    // As lightOn works it out.
    float facing = dot(normal, toSun);
    vec3 light = mix(groundFill, skyFill, normal.y * 0.5 + 0.5) * (0.84 + 0.16 * facing);
    cornerLight = sqrt(light + sunLight * (SunPower * max(facing, 0.0) * sunShare));
#endif
}
#else
uniform sampler2D firstGrains;
uniform sampler2D secondGrains;
uniform vec4 darks[8];
uniform vec4 lights[8];
uniform float tileSize;

// The colours of four layers, summed by weight, with the sum of the weights as alpha.
// Where layers meet, the one whose grain stands higher wins, which frays the border.
vec4 blend(vec4 grains, vec4 weights, const int from) {
    weights *= 0.55 + grains;
    weights *= weights * weights;
    vec4 light = weights * grains;
    return mat4(darks[from], darks[from + 1], darks[from + 2], darks[from + 3]) * (weights - light)
        + mat4(lights[from], lights[from + 1], lights[from + 2], lights[from + 3]) * light;
}

void main() {
    vec2 tile = (eye.xz + fromEye.xz) / tileSize;
    vec4 sum = blend(texture(firstGrains, tile), firstWeights, 0);
#ifdef ManyLayers
    sum += blend(texture(secondGrains, tile), secondWeights, 4);
#endif
#ifdef LitByCorner
    vec3 light = cornerLight;
#else
    vec3 light = lightOn(normalize(slope));
#endif
    pixel = vec4(veiled(sum.rgb * (brightness / sum.a) * light), 1.0);
}
#endif
