#ifdef VERTEX
// A mark or a sprite is tested for depth as if it were a little nearer, so that it does not sink into uneven ground.
const float Advance = 0.25;

void placeNearer(vec3 point) {
    place(point);
    vec4 nearer = worldToClip * vec4(point - normalize(fromEye) * Advance, 1.0);
    if (nearer.w > 1.0)
        gl_Position.z = nearer.z / nearer.w * gl_Position.w;
}
#endif
