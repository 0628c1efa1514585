#include lighting.glsl
between vec4 firstWeights;
between vec4 secondWeights;
between float brightness;

// The sky's and the sun's light change so slowly across the ground that each corner's will do: without shadows and
// lamps all of it, and with them all but the shadow's share and the lamps, which each pixel works out.
#if !defined(Shadows) && !defined(PointLights)
#define LitByCorner
between vec3 cornerLight;
#else
between vec3 fill;
between vec3 fullSun;
#ifdef Shadows
between vec3 inSun;
#endif
#if defined(PointLights) && !defined(NoLampReaches)
between vec3 slope;
#endif
#endif
#ifdef VERTEX
layout(location = 0) in vec3 point;
layout(location = 1) in vec2 brightnessAndDrop;
layout(location = 2) in vec4 first;
layout(location = 3) in vec4 second;
layout(location = 4) in vec3 normal;

void main() {
    vec3 placed = point - vec3(0.0, brightnessAndDrop.y, 0.0);
    place(placed);
    brightness = brightnessAndDrop.x;
    firstWeights = first + vec4(0.004, 0.0, 0.0, 0.0);
    secondWeights = second;
    // As lightOn works it out.
    float facing = dot(normal, toSun);
    vec3 skyLight = mix(groundFill, skyFill, normal.y * 0.5 + 0.5) * (0.84 + 0.16 * facing);
    vec3 sunOn = sunLight * (SunPower * max(facing, 0.0) * sunShare);
#ifdef LitByCorner
    cornerLight = sqrt(skyLight + sunOn);
#else
    fill = skyLight;
    fullSun = sunOn;
#ifdef Shadows
    // The sun's view is a parallel one, so where a corner lies in it shades exactly across the triangle.
    inSun = (worldToSun * vec4(placed + normal * shadowTexel.x * 1.5 + toSun * 0.04, 1.0)).xyz;
#endif
#if defined(PointLights) && !defined(NoLampReaches)
    slope = normal;
#endif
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
    vec3 colour = mat4x3(darks[from].rgb, darks[from + 1].rgb, darks[from + 2].rgb, darks[from + 3].rgb)
            * (weights - light)
        + mat4x3(lights[from].rgb, lights[from + 1].rgb, lights[from + 2].rgb, lights[from + 3].rgb) * light;
    // A layer's dark and light colours share its tint's alpha, so the weights alone give the sum's, which spares the
    // driver a quarter of the products.
    return vec4(colour, dot(weights, vec4(darks[from].a, darks[from + 1].a, darks[from + 2].a, darks[from + 3].a)));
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
#ifdef Shadows
    vec3 light = fill + fullSun * sunlitAt(inSun);
#else
    vec3 light = fill + fullSun;
#endif
#ifdef Lamplit
    light = lampsOn(light, normalize(slope));
#endif
    light = sqrt(light);
#endif
    pixel = vec4(veiled(sum.rgb * (brightness / sum.a) * light), 1.0);
}
#endif
