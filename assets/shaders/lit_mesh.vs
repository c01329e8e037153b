#version 330

// Track pieces and props: vertex colours (times the material's colour and texture) lit by one directional
// light and an ambient term.

in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
in vec2 vertexTexCoord;

uniform mat4 mvp;
uniform mat4 matNormal;
uniform vec4 colDiffuse;
uniform vec3 lightDirection; // unit vector towards the light
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform float emission;      // 0 lit normally, 1 ignores the light (glowing panels)
uniform float fogStart;      // distance from the camera where the haze begins
uniform float fogEnd;        // and where it hides a surface fully; no haze unless past the start

out vec4 fragColor;
out vec2 fragTexCoord;
out float fogAmount;

void main()
{
    vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    float diffuse = max(dot(n, lightDirection), 0.0);
    vec3 light = mix(ambientColor + lightColor * diffuse, vec3(1.0), emission);
    vec4 albedo = vertexColor * colDiffuse;
    fragColor = vec4(albedo.rgb * light, albedo.a);
    fragTexCoord = vertexTexCoord;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
    // In a perspective view w is the distance along the view; far track fades into the sky's haze.
    fogAmount = fogEnd > fogStart ? clamp((gl_Position.w - fogStart) / (fogEnd - fogStart), 0.0, 1.0) : 0.0;
}
