#version 330

in vec4 fragColor;
in vec2 fragTexCoord;

uniform sampler2D texture0; // the material's picture; white when it has none
out vec4 finalColor;

void main()
{
    finalColor = fragColor * texture(texture0, fragTexCoord);
}
