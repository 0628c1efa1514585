// A mesh's corner, and the pose of the copy that is being drawn.
layout(location = 0) in vec4 corner; // The position, and the paint.
layout(location = 2) in vec4 poseX;
layout(location = 3) in vec4 poseY;
layout(location = 4) in vec4 poseZ;

vec3 posed() {
    vec4 local = vec4(corner.xyz, 1.0);
    return vec3(dot(poseX, local), dot(poseY, local), dot(poseZ, local));
}
