// One direction of a separable blur, run at low resolution: nine texels folded into five bilinear taps.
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
uniform vec2 u_step;
out vec4 o_color;
void main()
{
    vec4 sum = texture(u_source, v_uv) * 0.2270270;
    sum += texture(u_source, v_uv + u_step * 1.3846154) * 0.3162162;
    sum += texture(u_source, v_uv - u_step * 1.3846154) * 0.3162162;
    sum += texture(u_source, v_uv + u_step * 3.2307692) * 0.0702703;
    sum += texture(u_source, v_uv - u_step * 3.2307692) * 0.0702703;
    o_color = sum;
}
#endif
