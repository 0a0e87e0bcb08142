in vec4 skyColor;
out vec4 pixel;

void main() {
    pixel = skyColor;
}
