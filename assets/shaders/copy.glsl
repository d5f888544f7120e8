// Copies a rectangle of one texture over the whole target, filtered: used to shrink and to grow pictures.
#ifdef VERTEX
uniform vec4 u_sourceRect;
out vec2 v_uv;
void main()
{
    vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
    v_uv = u_sourceRect.xy + corner * u_sourceRect.zw;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
}
#endif
#ifdef FRAGMENT
in vec2 v_uv;
uniform sampler2D u_source;
uniform vec2 u_texel;
out vec4 o_color;
void main()
{
    // Four taps between texels average a 4 x 4 block when shrinking by four.
    vec2 h = u_texel;
    o_color = 0.25 * (texture(u_source, v_uv + vec2(-h.x, -h.y)) + texture(u_source, v_uv + vec2(h.x, -h.y))
        + texture(u_source, v_uv + vec2(-h.x, h.y)) + texture(u_source, v_uv + vec2(h.x, h.y)));
}
#endif
