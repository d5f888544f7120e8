// A planet of the star map lit by its sun: a day side with a warm terminator and a soft sheen on the seas,
// a night side where the surface's luminous life glows, and air that brightens the rim.
// _Mode 0: the surface (opaque; the map's alpha says what glows). 1: a cloud layer (blended; alpha is cover).
// 2: the shadow the clouds cast. 3: the sun itself, burning from within.
// _SunPos is the sun's world position; _Air the rim's colour; _Glow the night glow's colour and, in w, how
// much of it shows by day.
#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
uniform mat4 u_model;
uniform mat4 u_viewProj;
uniform vec4 _MainTex_ST;
out vec3 v_world;
out vec3 v_normal;
out vec2 v_uv;
void main()
{
    vec4 world = u_model * vec4(a_position, 1.0);
    v_world = world.xyz;
    v_normal = mat3(u_model) * a_normal;
    v_uv = a_uv * _MainTex_ST.xy + _MainTex_ST.zw;
    gl_Position = u_viewProj * world;
}
#endif
#ifdef FRAGMENT
in vec3 v_world;
in vec3 v_normal;
in vec2 v_uv;
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _SunPos;
uniform vec4 _Air;
uniform vec4 _Glow;
uniform float _Mode;
uniform vec3 u_eye;
uniform float u_time;
out vec4 o_color;

const vec3 SunLight = vec3(1.0, 0.96, 0.88);
const vec3 Dusk = vec3(0.55, 0.22, 0.08);

void main()
{
    vec3 n = normalize(v_normal);
    vec3 toSun = normalize(_SunPos.xyz - v_world);
    vec3 toEye = normalize(u_eye - v_world);
    vec4 map = texture(_MainTex, v_uv);
    float ndl = dot(n, toSun);
    float day = smoothstep(-0.08, 0.3, ndl);
    float facing = clamp(dot(n, toEye), 0.0, 1.0);
    float rim = pow(1.0 - facing, 3.0);

    if (_Mode > 2.5)
    {
        // The sun: its granulated face, brighter at the middle, hot at the rim.
        float limb = pow(facing, 0.45);
        vec3 hot = map.rgb * _Color.rgb;
        o_color = vec4(hot * (0.75 + 0.5 * limb) + _Air.rgb * rim * 1.2, 1.0);
        return;
    }
    if (_Mode > 1.5)
    {
        float shade = map.a * 0.55 * day * _Color.a;
        o_color = vec4(0.0, 0.0, 0.0, shade);
        return;
    }
    // A little light wraps past the terminator, reddened as if through a long path of air.
    float lit = max(ndl, 0.0);
    float dusk = exp(-ndl * ndl * 22.0) * 0.6;
    if (_Mode > 0.5)
    {
        float cover = map.a * _Color.a;
        vec3 cloud = vec3(0.025, 0.035, 0.06) + SunLight * lit * 1.05 + Dusk * dusk;
        cloud += _Air.rgb * rim * day * 0.6;
        o_color = vec4(cloud * cover, cover);
        return;
    }
    vec3 albedo = map.rgb * _Color.rgb;
    vec3 colour = albedo * (vec3(0.018, 0.024, 0.04) + SunLight * lit * 1.1) + albedo * Dusk * dusk;
    // Seas are the blue of the map: they take a soft sheen of the sun.
    float sea = clamp((albedo.b - max(albedo.r, albedo.g * 0.9)) * 3.0, 0.0, 1.0);
    vec3 mirror = reflect(-toSun, n);
    colour += SunLight * pow(max(dot(mirror, toEye), 0.0), 28.0) * 0.45 * sea * day;
    // Night glow, with a slow shimmer; lava glows by day as well.
    float shimmer = 0.85 + 0.15 * sin(u_time * 1.3 + v_uv.x * 40.0 + v_uv.y * 23.0);
    float glowShown = mix(1.0 - day, 1.0, _Glow.w);
    colour += _Glow.rgb * map.a * glowShown * shimmer * 0.9;
    // The air: a bright rim on the day side, a thin dim ring around the night side.
    colour += _Air.rgb * rim * (0.12 + 0.9 * smoothstep(-0.25, 0.5, ndl)) * _Air.a;
    o_color = vec4(colour, 1.0);
}
#endif
