#version 330

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec2 tiling;

out vec4 finalColor;

void main()
{
#ifdef TEXTURED
    // The texture darkens the lit colour rather than being lit itself: close, and one multiply a pixel.
    finalColor = texture(texture0, fragTexCoord * tiling) * fragColor;
#else
    finalColor = fragColor;
#endif
}
