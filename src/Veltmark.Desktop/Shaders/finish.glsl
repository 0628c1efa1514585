#include whole.glsl
#ifndef VERTEX
uniform sampler2D picture;
uniform sampler2D occlusion;
uniform sampler2D bloom;
uniform sampler2D blurred;
uniform vec2 texel;
uniform vec4 strengths; // Of occlusion, bloom, blur and grading.
uniform float upsideDown;

const vec3 Luma = vec3(0.3, 0.59, 0.11);

vec4 sampled(vec2 at) {
#ifdef SmoothEdges
    // Finds the run of an edge from four neighbours, and blends along it.
    ivec2 last = textureSize(picture, 0) - 1;
    ivec2 centre = clamp(ivec2(at / texel), ivec2(1), last - 1);
#ifdef GL_ARB_gpu_shader5
    // The four neighbours come in two look-ups of four texels each, which cost the software driver about what two
    // of the single ones did: those below and to the left, and those above and to the right, each asked for at the
    // corner that the four share, where no rounding can take the next four.
    vec4 lowerLeft = textureGather(picture, vec2(centre) * texel, 1);
    vec4 upperRight = textureGather(picture, vec2(centre + 1) * texel, 1);
    vec4 around = vec4(lowerLeft.x, upperRight.z, lowerLeft.z, upperRight.x);
#else
    vec4 around = vec4(
        texelFetch(picture, centre + ivec2(-1, 0), 0).g,
        texelFetch(picture, centre + ivec2(1, 0), 0).g,
        texelFetch(picture, centre + ivec2(0, -1), 0).g,
        texelFetch(picture, centre + ivec2(0, 1), 0).g);
#endif
    vec2 rise = around.yw - around.xz;
    float contrast = length(rise);
    vec2 along = vec2(-rise.y, rise.x) / (contrast + 1e-4) * texel * 0.7 * smoothstep(0.04, 0.12, contrast);
    // A filtered look-up a share of a texel along the edge takes that share of the neighbour that way, and along a
    // straight edge the neighbours to either side are alike, so one spreads the step as a pair either side did.
    return texture(picture, at + along);
#elif defined(PixelForPixel)
    // A picture of the window's own size, shown as it lies, gives each pixel its own texel, which the driver reads
    // far more cheaply than a filtered look-up at its middle.
    return texelFetch(picture, ivec2(gl_FragCoord.xy), 0);
#else
    return texture(picture, at);
#endif
}

// More contrast and colour, cool shadows, warm lights and darker corners.
vec3 graded(vec3 colour, vec2 fromMiddle) {
    colour = min(colour, 1.0);
    float luma = dot(colour, Luma);
    vec3 look = mix(colour, colour * colour * (3.0 - 2.0 * colour), 0.3);
    look = mix(vec3(dot(look, Luma)), look, 1.12) * mix(vec3(0.93, 1.0, 1.08), vec3(1.07, 1.01, 0.92), luma);
    return mix(colour, look * (1.0 - 0.34 * dot(fromMiddle, fromMiddle)), strengths.w);
}

void main() {
    vec2 at = vec2(spot.x, mix(spot.y, 1.0 - spot.y, upsideDown));
    vec4 drawn = sampled(at);
    vec3 colour = drawn.rgb / mix(1.0, max(drawn.a, 0.004), upsideDown);
#ifdef Occlusion
    colour *= 1.0 - min(0.38 * strengths.x * texture(occlusion, at).r, 0.75);
#endif
#ifdef Blur
    // Sharp across the middle and soft above and below, as a model is through a lens.
    float soft = smoothstep(0.4 / (1.0 + strengths.z), 0.55, abs(at.y - 0.48));
    colour = mix(colour, texture(blurred, at).rgb, soft);
#endif
#ifdef Bloom
    colour += 0.28 * strengths.y * texture(bloom, at).rgb * (1.0 - 0.6 * colour);
#endif
#ifdef Grading
    colour = graded(colour, at - 0.5);
#endif
#ifdef ScanLines
    colour = mix(colour, dot(colour, Luma) * vec3(0.86, 1.04, 1.08), 0.35);
    colour *= (0.94 + 0.06 * sin(gl_FragCoord.y * 1.571)) * (1.05 - 0.7 * dot(at - 0.5, at - 0.5));
#endif
    pixel = vec4(colour, drawn.a);
}
#endif
