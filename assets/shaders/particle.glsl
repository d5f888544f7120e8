// Particles: soft camera-facing quads. The premultiplied sprite times the particle's straight vertex colour
// and the material colour; blended over what is behind with premultiplied alpha, so they need no sorting among themselves.
#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_color;
uniform mat4 u_model;
uniform mat4 u_viewProj;
uniform vec4 _MainTex_ST;
out vec2 v_uv;
out vec4 v_color;
void main()
{
    v_uv = a_uv * _MainTex_ST.xy + _MainTex_ST.zw;
    vec4 tint = a_color;
    // Premultiply once per corner rather than once per pixel.
    v_color = vec4(tint.rgb * tint.a, tint.a);
    gl_Position = u_viewProj * (u_model * vec4(a_position, 1.0));
}
#endif
#ifdef FRAGMENT
in vec2 v_uv;
in vec4 v_color;
uniform sampler2D _MainTex;
uniform vec4 _Color;
out vec4 o_color;
void main()
{
    o_color = texture(_MainTex, v_uv) * v_color * vec4(_Color.rgb * _Color.a, _Color.a);
}
#endif
