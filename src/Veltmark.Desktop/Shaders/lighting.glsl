// The light that all of a scene shares: a warm sun, a cool sky, lamps, haze, clouds and the fog of war.
// Colours are sRGB and lights linear; a square root stands in for the conversion.
uniform mat4 worldToClip;
uniform vec3 eye;
uniform vec3 toSun;
uniform vec3 sunLight;
uniform vec3 skyFill;
uniform vec3 groundFill;
uniform vec3 zenith;
uniform vec4 haze; // The colour, and one over the distance at which it hides everything.
uniform float time;
uniform sampler2D noise;

// The software driver works out every value that a corner hands on for every triangle that it draws, on the game's
// thread, so a value that is the same everywhere is not handed on, and without the fog of war the haze is one value
// beside the way from the eye.
#ifdef Clouds
between float sunShare;
#else
#define sunShare 1.0
#endif
#ifdef FogOfWar
between vec3 fromEye;
between vec4 veil; // What the haze and the fog of war add, and the share of a colour that they let through.
#else
between vec4 seen; // The way from the eye, and how much of the haze lies on it.
#define fromEye seen.xyz
#define hazeShare seen.w
#ifndef VERTEX
#define veil vec4(haze.rgb * hazeShare, 1.0 - hazeShare)
#endif
#endif

const float SunPower = 1.3;

#ifdef Shadows
uniform mat4 worldToSun;
uniform sampler2D shadowMap;
uniform vec2 shadowTexel; // Metres a texel, and texels a side.
#endif

#ifdef VERTEX

uniform vec4 cloudAxes;
uniform vec3 cloudCentre; // x, z and the strength.
uniform sampler2D previousFog;
uniform sampler2D currentFog;
uniform vec4 fogArea;
uniform vec4 fogColour;
uniform float fogBlend;

void place(vec3 point) {
    gl_Position = worldToClip * vec4(point, 1.0);
    fromEye = point - eye;

    float hazy = smoothstep(0.15, 0.98, length(fromEye) * haze.a);
#ifdef Clouds
    vec2 offset = point.xz - cloudCentre.xy;
    float cloud = textureLod(noise, 2.0 * vec2(dot(offset, cloudAxes.xy), dot(offset, cloudAxes.zw)), 0.0).r;
    sunShare = 1.0 - cloudCentre.z * smoothstep(0.48, 0.62, cloud);
#endif
#ifdef FogOfWar
    veil = vec4(haze.rgb * hazy, 1.0 - hazy);
    vec2 cell = (point.xz - fogArea.xy) / fogArea.zw;
    float open = mix(textureLod(previousFog, cell, 0.0).r, textureLod(currentFog, cell, 0.0).r, fogBlend);
    veil = mix(veil, vec4(fogColour.rgb, 0.0), fogColour.a * (1.0 - open) * (1.0 - hazy * hazy));
#else
    hazeShare = hazy;
#endif
}

#else

uniform int lightCount;
uniform vec4 lightPlaces[8]; // The position, and one over the square of the range.
uniform vec4 lightColours[8];

vec3 facetNormal() {
    return normalize(cross(dFdy(fromEye), dFdx(fromEye)));
}

#ifdef Shadows
// How much of the sun reaches a point, from where it lies in the sun's view.
float sunlitAt(vec3 inSun) {
    float beyond = smoothstep(0.88, 0.99, max(abs(inSun.x), abs(inSun.y)));
    float depth = min(inSun.z * 0.5 + 0.5, 1.0);
    vec2 texel = clamp((inSun.xy * 0.5 + 0.5) * shadowTexel.y - 0.5, 0.0, shadowTexel.y - 2.0);
#ifdef SoftShadows
#ifdef GL_ARB_texture_gather
    // The same four texels in one look-up, which costs the software driver about what one of them did. It is asked
    // for at their shared corner, where no rounding can take the next four, and gives the upper two first.
    vec4 lit = step(depth, textureGather(shadowMap, (floor(texel) + 1.0) / shadowTexel.y).wzxy);
#else
    ivec2 corner = ivec2(texel);
    vec4 lit = step(depth, vec4(
        texelFetch(shadowMap, corner, 0).r,
        texelFetch(shadowMap, corner + ivec2(1, 0), 0).r,
        texelFetch(shadowMap, corner + ivec2(0, 1), 0).r,
        texelFetch(shadowMap, corner + ivec2(1, 1), 0).r));
#endif
    vec2 rows = mix(lit.xz, lit.yw, fract(texel.x));
    return max(beyond, mix(rows.x, rows.y, fract(texel.y)));
#else
    return max(beyond, step(depth, texelFetch(shadowMap, ivec2(texel + 0.5), 0).r));
#endif
}
#endif

float sunlit(vec3 normal) {
#ifdef Shadows
    return sunlitAt((worldToSun * vec4(eye + fromEye + normal * shadowTexel.x * 1.5 + toSun * 0.04, 1.0)).xyz);
#else
    return 1.0;
#endif
}

// A lamp adds nothing where it does not reach, but the driver works out every lamp for every pixel all the same, so
// what no lamp reaches is drawn without them.
#if defined(PointLights) && !defined(NoLampReaches)
#define Lamplit
#endif

#ifdef Lamplit
// The lamps that a shader compiled without ManyLamps takes at the most.
const int FewLamps = 4;

vec3 lamp(int i, vec3 normal) {
    vec3 toLight = lightPlaces[i].xyz - eye - fromEye;
    float squared = dot(toLight, toLight);
    float reach = max(1.0 - squared * lightPlaces[i].w, 0.0);
    float turned = 0.35 + 0.65 * max(dot(normal, toLight) * inversesqrt(squared + 0.01), 0.0);
    return lightColours[i].rgb * (reach * reach * turned);
}
#endif

// Adds the lamps' light on a facing.
vec3 lampsOn(vec3 light, vec3 normal) {
#ifdef Lamplit
#ifdef ManyLamps
    for (int i = 0; i < lightCount; i++)
        light += lamp(i, normal);
#else
    // Of so few, the driver writes each turn out and reads each lamp by a fixed number, which is far cheaper for it
    // than a number that it must look up pixel by pixel.
    for (int i = 0; i < FewLamps; i++) {
        if (i >= lightCount)
            break;
        light += lamp(i, normal);
    }
#endif
#endif
    return light;
}

vec3 lightOn(vec3 normal) {
    float facing = dot(normal, toSun);
    vec3 light = mix(groundFill, skyFill, normal.y * 0.5 + 0.5) * (0.84 + 0.16 * facing);
    light += sunLight * (SunPower * max(facing, 0.0) * sunShare * sunlit(normal));
    return sqrt(lampsOn(light, normal));
}

vec3 veiled(vec3 colour) {
    return colour * veil.a + veil.rgb;
}

#endif
