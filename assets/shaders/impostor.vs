#version 330

// Far units: a quad parallel to the screen showing the atlas picture chosen for the unit's clip frame, colour
// scheme and facing; everything per unit comes from two instanced attributes.

in vec3 vertexPosition; // quad corner in -0.5..0.5 on x and y

layout(location = 10) in vec4 instancePlace; // feet xyz, uniform scale
layout(location = 11) in vec4 instanceCell;  // cell's lower-left texture coordinate, packed tint rgb, unused

uniform mat4 mvp;
uniform vec3 viewRight;  // the camera's axes in the world
uniform vec3 viewUp;
uniform vec3 cellWorld;  // cell width, height and centre height per unit of scale
uniform vec2 cellUv;     // cell size in texture coordinates

out vec2 fragUv;
flat out vec3 fragTint;
flat out float fragGlow;

// Three bytes packed as r * 65536 + g * 256 + b, back to 0..1; a negative value is a hit's flash instead: the
// figure's own colours (tint white) plus -(value + 1) / 255 of white light.
void unpackTint(float bytes, out vec3 tint, out float glow)
{
    if (bytes < 0.0)
    {
        tint = vec3(1.0);
        glow = (-bytes - 1.0) / 255.0;
        return;
    }
    float r = floor(bytes / 65536.0);
    float g = floor(bytes / 256.0) - r * 256.0;
    float b = bytes - floor(bytes / 256.0) * 256.0;
    tint = vec3(r, g, b) / 255.0;
    glow = 0.0;
}

void main()
{
    float scale = instancePlace.w;
    vec3 centre = instancePlace.xyz + vec3(0.0, cellWorld.z * scale, 0.0);
    vec3 world = centre + viewRight * (vertexPosition.x * cellWorld.x * scale) + viewUp * (vertexPosition.y * cellWorld.y * scale);
    fragUv = instanceCell.xy + (vertexPosition.xy + 0.5) * cellUv;
    unpackTint(instanceCell.z, fragTint, fragGlow);
    gl_Position = mvp * vec4(world, 1.0);
}
