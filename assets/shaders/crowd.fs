#version 330

in vec3 fragPosition;
flat in int fragSlot;
flat in float fragTint;
out vec4 finalColor;

uniform vec3 lightDirection; // unit vector towards the light
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 palette[64]; // colour scheme × slot

// Three bytes packed as r * 65536 + g * 256 + b, back to 0..1.
vec3 unpackBytes(float bytes)
{
    float r = floor(bytes / 65536.0);
    float g = floor(bytes / 256.0) - r * 256.0;
    float b = bytes - floor(bytes / 256.0) * 256.0;
    return vec3(r, g, b) / 255.0;
}

void main()
{
    // The face normal from how the position changes across the screen: flat shading without per-face vertices.
    vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
    float diffuse = max(dot(n, lightDirection), 0.0);
    // A negative tint is a hit's flash: the scheme's own colours plus that much white light.
    vec3 albedo = palette[fragSlot] * (fragTint < 0.0 ? vec3(1.0) : unpackBytes(fragTint));
    float glow = fragTint < 0.0 ? (-fragTint - 1.0) / 255.0 : 0.0;
    finalColor = vec4(albedo * (ambientColor + lightColor * diffuse) + vec3(glow), 1.0);
}
