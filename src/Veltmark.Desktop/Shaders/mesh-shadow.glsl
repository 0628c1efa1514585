#ifdef VERTEX
#include instance.glsl
uniform mat4 worldToClip;

void main() {
    gl_Position = worldToClip * vec4(posed(), 1.0);
}
#else
void main() {}
#endif
