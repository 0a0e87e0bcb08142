layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
uniform mat4 modelToClip;
out vec2 picturePoint;
flat out vec4 tint;

void main() {
    gl_Position = vec4((modelToClip * vec4(position, 0.0, 1.0)).xy, 0.0, 1.0);
    picturePoint = uv;
    tint = color;
}
