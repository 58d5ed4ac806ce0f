#version 330

// Bulges the frame inside the ellipse that touches its edges: points near the centre sample nearer the centre.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform float _Power;

out vec4 finalColor;

void main()
{
    vec2 p = fragTexCoord * 2.0 - 1.0;
    float r = length(p);
    vec2 uv = fragTexCoord;
    if (r < 1.0 && r > 0.0) uv = p * pow(r, max(_Power, 1.0) - 1.0) * 0.5 + 0.5;
    finalColor = texture(_MainTex, uv) * fragColor;
}
