#version 330

in vec2 fragCorner;
out vec4 finalColor;

uniform vec4 shadowColor;

void main()
{
    float d = length(fragCorner);
    float alpha = shadowColor.a * (1.0 - smoothstep(0.35, 1.0, d));
    if (alpha <= 0.003) discard;
    finalColor = vec4(shadowColor.rgb, alpha);
}
