#version 330

in vec4 fragColor;
in vec2 fragTexCoord;
in float fogAmount;

uniform sampler2D texture0; // the material's picture; white when it has none
uniform vec3 fogColor;
out vec4 finalColor;

void main()
{
    vec4 c = fragColor * texture(texture0, fragTexCoord);
    finalColor = vec4(mix(c.rgb, fogColor, fogAmount), c.a);
}
