#version 330

// Sprite colours with every texel whose alpha is below _Cutoff left out.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform float _Cutoff;

out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, fragTexCoord) * fragColor;
    if (c.a < _Cutoff) discard;
    finalColor = c;
}
