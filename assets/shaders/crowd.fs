#version 330

in vec3 fragPosition;
flat in vec3 fragAlbedo;
out vec4 finalColor;

uniform vec3 lightDirection; // unit vector towards the light
uniform vec3 lightColor;
uniform vec3 ambientColor;

void main()
{
    // The face normal from how the position changes across the screen: flat shading without per-face vertices.
    vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
    float diffuse = max(dot(n, lightDirection), 0.0);
    finalColor = vec4(fragAlbedo * (ambientColor + lightColor * diffuse), 1.0);
}
