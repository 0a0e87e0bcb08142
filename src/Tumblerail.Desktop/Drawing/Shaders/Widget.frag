in vec2 picturePoint;
flat in vec4 tint;
uniform sampler2D picture;
out vec4 pixel;

void main() {
#ifdef PICTURED
    pixel = texture(picture, picturePoint) * tint;
#else
    pixel = tint;
#endif
}
