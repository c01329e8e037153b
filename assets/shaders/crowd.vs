#version 330

// Crowd units: the baked vertex-animation texture gives each vertex its position for the current frame;
// everything per unit comes from three instanced attributes. Faces are lit flat and coloured in the fragment
// shader, so the mesh shares corner vertices between faces and the vertex work (the cost on a software
// renderer) stays small.

in vec2 vertexTexCoord; // x: colour slot of the vertex

layout(location = 10) in vec4 instancePlace;  // position xyz, uniform scale
layout(location = 11) in vec4 instanceTurn;   // cos yaw, sin yaw, start frame, end frame
layout(location = 12) in vec4 instanceClip;   // frame count, offset seconds, colour scheme, packed tint rgb

uniform mat4 mvp;
uniform sampler2D animationTexture;
uniform float time;
uniform float framesPerSecond;
uniform int slotCount;

out vec3 fragPosition;
flat out int fragSlot;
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
    // Loop the clip's frames from the start frame; steps past the end frame hold it.
    float frameCount = max(instanceClip.x, 1.0);
    float step = mod(floor((time + instanceClip.y) * framesPerSecond), frameCount);
    int frame = int(min(instanceTurn.z + step, instanceTurn.w));
    vec3 p = texelFetch(animationTexture, ivec2(gl_VertexID, frame), 0).xyz * instancePlace.w;

    float c = instanceTurn.x;
    float s = instanceTurn.y;
    vec3 world = vec3(c * p.x + s * p.z, p.y, c * p.z - s * p.x) + instancePlace.xyz;

    fragSlot = int(vertexTexCoord.x + 0.5) + int(instanceClip.z + 0.5) * slotCount;
    unpackTint(instanceClip.w, fragTint, fragGlow);
    fragPosition = world;
    gl_Position = mvp * vec4(world, 1.0);
}
