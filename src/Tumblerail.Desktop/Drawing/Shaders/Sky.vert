layout(location = 0) in vec3 position;
layout(location = 2) in vec4 color;
uniform mat4 modelToClip;
out vec4 skyColor;

void main() {
    // Just short of the far plane, so it fills only the pixels that nothing else has.
    gl_Position = modelToClip * vec4(position, 1.0);
    gl_Position.z = gl_Position.w * 0.9999995;
    skyColor = vec4(color.rgb * color.a, color.a);
}
