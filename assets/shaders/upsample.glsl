// Stretches a small blurred picture back over the whole target. A plain filtered read leaves a faint grid of
// kinks every few pixels, which smooth dark water shows as blocks; a cubic B-spline, folded into four filtered
// reads, has no kinks, and a dither of half a colour step breaks the banding that is left.
#ifdef VERTEX
out vec2 v_uv;
void main()
{
    vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
    v_uv = corner;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
}
#endif
#ifdef FRAGMENT
in vec2 v_uv;
uniform sampler2D u_source;
out vec4 o_color;

float Noise(vec2 pixel)
{
    return fract(52.9829189 * fract(dot(pixel, vec2(0.06711056, 0.00583715))));
}

void main()
{
    vec2 size = vec2(textureSize(u_source, 0));
    vec2 p = v_uv * size - 0.5;
    vec2 f = fract(p);
    vec2 i = floor(p);
    vec2 f2 = f * f;
    vec2 f3 = f2 * f;
    vec2 w0 = (1.0 - 3.0 * f + 3.0 * f2 - f3) / 6.0;
    vec2 w1 = (4.0 - 6.0 * f2 + 3.0 * f3) / 6.0;
    vec2 w2 = (1.0 + 3.0 * f + 3.0 * f2 - 3.0 * f3) / 6.0;
    vec2 w3 = f3 / 6.0;
    vec2 g0 = w0 + w1;
    vec2 g1 = w2 + w3;
    vec2 h0 = (i - 0.5 + w1 / g0) / size;
    vec2 h1 = (i + 1.5 + w3 / g1) / size;
    vec4 color = g0.y * (g0.x * texture(u_source, vec2(h0.x, h0.y)) + g1.x * texture(u_source, vec2(h1.x, h0.y)))
               + g1.y * (g0.x * texture(u_source, vec2(h0.x, h1.y)) + g1.x * texture(u_source, vec2(h1.x, h1.y)));
    color.rgb += (Noise(gl_FragCoord.xy) - 0.5) / 255.0;
    o_color = color;
}
#endif
