#version 330

in vec3 fragPosition;
flat in int fragSlot;
flat in vec3 fragTint;  // unpacked once per vertex, not per pixel
flat in float fragGlow;
out vec4 finalColor;

uniform vec3 lightDirection; // unit vector towards the light
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 palette[64]; // colour scheme × slot

void main()
{
    // The face normal from how the position changes across the screen: flat shading without per-face vertices.
    vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
    float diffuse = max(dot(n, lightDirection), 0.0);
    vec3 albedo = palette[fragSlot] * fragTint;
    finalColor = vec4(albedo * (ambientColor + lightColor * diffuse) + vec3(fragGlow), 1.0);
}
