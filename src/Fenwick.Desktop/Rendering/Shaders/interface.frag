uniform sampler2D picture;
uniform float pictureIsStraight;

in vec2 vUv;
in vec4 vColor;

out vec4 result;

void main()
{
#ifdef PLAIN
    result = vColor;
#else
    vec4 texel = texture(picture, vUv);
    texel.rgb *= mix(1.0, texel.a, pictureIsStraight);
    result = texel * vColor;
#endif
}
