#version 330

in vec2 fragUv;
flat in vec3 fragTint;  // unpacked once per vertex, not per pixel
flat in float fragGlow;
out vec4 finalColor;

uniform sampler2D atlas; // pictures on a transparent black ground, so filtered texels are premultiplied

void main()
{
    vec4 texel = texture(atlas, fragUv);
    // A hard edge keeps depth testing right without sorting; the figure's own colour comes back undimmed.
    if (texel.a < 0.5) discard;
    finalColor = vec4(texel.rgb / texel.a * fragTint + vec3(fragGlow), 1.0);
}
