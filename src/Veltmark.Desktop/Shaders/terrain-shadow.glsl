#ifdef VERTEX
layout(location = 0) in vec3 point;
uniform mat4 worldToClip;

void main() {
    gl_Position = worldToClip * vec4(point, 1.0);
}
#else
void main() {}
#endif
