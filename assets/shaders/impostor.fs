#version 330

in vec2 fragUv;
flat in float fragTint;
out vec4 finalColor;

uniform sampler2D atlas; // pictures on a transparent black ground, so filtered texels are premultiplied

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
    vec4 texel = texture(atlas, fragUv);
    // A hard edge keeps depth testing right without sorting; the figure's own colour comes back undimmed.
    if (texel.a < 0.5) discard;
    // A negative tint is a hit's flash: the picture's own colours plus that much white light.
    vec3 tint = fragTint < 0.0 ? vec3(1.0) : unpackBytes(fragTint);
    float glow = fragTint < 0.0 ? (-fragTint - 1.0) / 255.0 : 0.0;
    finalColor = vec4(texel.rgb / texel.a * tint + vec3(glow), 1.0);
}
