layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec2 screenSize;
uniform float coverage;
// A page's texture may hold only its upper rows, which the page's coordinates are stretched onto.
uniform float pageStretch;

out vec2 vUv;
out vec4 vColor;

void main()
{
    vUv = vec2(uv.x, uv.y * pageStretch);
    vColor = vec4(color.rgb * color.a, color.a * coverage);
    gl_Position = vec4(position / screenSize * vec2(2.0, -2.0) + vec2(-1.0, 1.0), 0.0, 1.0);
}
