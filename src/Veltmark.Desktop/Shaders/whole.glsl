// One triangle over the whole picture, as far away as can be.
between vec2 spot;

// With Pieces, the rectangles that it is handed instead, their corners in shares of the picture's width and height.

#ifdef VERTEX
#ifdef Pieces
layout(location = 0) in vec2 corner;
#endif

void main() {
#ifdef Pieces
    spot = corner;
#else
    spot = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
#endif
    gl_Position = vec4(spot * 2.0 - 1.0, 1.0, 1.0);
}
#endif
