// Copies a rectangle of one texture over the whole target with one filtered read a pixel: halves a picture
// exactly (each read lands between four texels) and stretches a small one back up.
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
out vec4 o_color;
void main()
{
    o_color = texture(u_source, v_uv);
}
#endif
