#version 330

// Soft round shadows under units: one ground quad per unit, placed and sized by an instanced attribute.

in vec3 vertexPosition; // quad corner in -1..1 on x and z
layout(location = 10) in vec4 instanceShadow; // centre xyz on the ground, radius

uniform mat4 mvp;

out vec2 fragCorner;

void main()
{
    fragCorner = vertexPosition.xz;
    vec3 world = instanceShadow.xyz + vec3(vertexPosition.x, 0.0, vertexPosition.z) * instanceShadow.w;
    gl_Position = mvp * vec4(world, 1.0);
}
