// One triangle over the whole picture, as far away as can be.
between vec2 spot;

#ifdef VERTEX
void main() {
    spot = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(spot * 2.0 - 1.0, 1.0, 1.0);
}
#endif
