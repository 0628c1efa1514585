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
// A little of the first layer, so that a corner that no layer shows takes its colour; nought for a triangle whose
// layers leave the first out.
uniform float guard;

void main() {
    vec3 placed = point - vec3(0.0, brightnessAndDrop.y, 0.0);
    place(placed);
    brightness = brightnessAndDrop.x;
    firstWeights = first + vec4(guard, 0.0, 0.0, 0.0);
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
uniform vec4 rises[8]; // Each layer's light colour less its dark one.
uniform float tileSize;

// A triangle's corners are handed the weights of the layers that any of them shows, those first, and the blend is
// only as long as they are many. The grains are the ground's own, each layer's in a channel of its own, and a run
// is handed which channels its layers take. The driver picks a channel by a number more cheaply than by a product.
#if defined(OneLayer) || defined(TwoLayers) || defined(ThreeLayers)
uniform int channels[3];
#endif
#define Tint(g, layer) (darks[layer].rgb + g * rises[layer].rgb)
#if defined(OneLayer)
#define Layers float
#define Shown(v) v.x
#define Picked(g) g[channels[0]]
#define Tinted(g, from) Tint(g, from)
#define Alphas(c, from) c[from].a
#elif defined(TwoLayers)
#define Layers vec2
#define Shown(v) v.xy
#define Picked(g) vec2(g[channels[0]], g[channels[1]])
#define Tinted(g, from) mat2x3(Tint(g.x, from), Tint(g.y, from + 1))
#define Alphas(c, from) vec2(c[from].a, c[from + 1].a)
#elif defined(ThreeLayers)
#define Layers vec3
#define Shown(v) v.xyz
#define Picked(g) vec3(g[channels[0]], g[channels[1]], g[channels[2]])
#define Tinted(g, from) mat3(Tint(g.x, from), Tint(g.y, from + 1), Tint(g.z, from + 2))
#define Alphas(c, from) vec3(c[from].a, c[from + 1].a, c[from + 2].a)
#else
#define Layers vec4
#define Shown(v) v
#define Picked(g) g
#define Tinted(g, from) mat4x3(Tint(g.x, from), Tint(g.y, from + 1), Tint(g.z, from + 2), Tint(g.w, from + 3))
#define Alphas(c, from) vec4(c[from].a, c[from + 1].a, c[from + 2].a, c[from + 3].a)
#endif

// The colours of the layers, summed by weight, with the sum of the weights as alpha. A layer's colour runs from its
// dark one to its light one by its grain, worked out as one product added to the dark, which spares the driver the
// products of a mix of the two. Where layers meet, the one whose grain stands higher wins, which frays the border.
vec4 blend(vec4 allGrains, vec4 allWeights, const int from) {
    Layers grains = Picked(allGrains);
    Layers weights = Shown(allWeights) * (0.55 + grains);
    weights *= weights * weights;
    vec3 colour = Tinted(grains, from) * weights;
    // A layer's dark and light colours share its tint's alpha, so the weights alone give the sum's, which spares the
    // driver a quarter of the products.
    return vec4(colour, dot(weights, Alphas(darks, from)));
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
