in vec2 uv;
in vec4 shade;

uniform sampler2D image;

out vec4 pixel;

void main()
{
#ifdef TEXTURED
    pixel = texture(image, uv) * shade;
#else
    pixel = shade;
#endif
}
