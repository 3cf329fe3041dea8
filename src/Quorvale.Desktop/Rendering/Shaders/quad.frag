in vec2 vUv;
in vec4 vTint;

uniform sampler2D picture;

out vec4 color;

void main()
{
    color = texture(picture, vUv) * vTint;
}
