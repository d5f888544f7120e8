// The sky behind the star map: far nebulae painted in a panorama, read by view direction, and stars made here,
// one at most in each cell of a grid of directions, drawn a pixel or two wide however far the view zooms in.
// Drawn as one opaque quad over the whole view.
#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 2) in vec2 a_uv;
uniform mat4 u_model;
uniform mat4 u_viewProj;
out vec3 v_world;
void main()
{
    vec4 world = u_model * vec4(a_position, 1.0);
    v_world = world.xyz;
    gl_Position = u_viewProj * world;
}
#endif
#ifdef FRAGMENT
in vec3 v_world;
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec3 u_eye;
uniform float u_time;
out vec4 o_color;
const float InvTau = 0.15915494;
const float InvPi = 0.31830989;

float hash(vec3 p)
{
    p = fract(p * 0.1031);
    p += dot(p, p.zyx + 31.32);
    return fract((p.x + p.y) * p.z);
}

// A star in the cell of direction d, on a grid of the given density; pixel is the angle one pixel covers.
vec3 stars(vec3 d, float density, float chance, float pixel)
{
    vec3 q = d * density;
    vec3 cell = floor(q);
    float h = hash(cell);
    if (h > chance) return vec3(0.0);
    // One hash serves for the star's place, size and colour: cheaper on a software rasteriser than three more.
    vec3 centre = cell + 0.5 + (fract(vec3(h * 13.7, h * 71.3, h * 171.1) * 7.0) - 0.5) * 0.6;
    float dist = length(q - centre) / density;
    float radius = max(pixel * 1.1, 0.0009 * (0.4 + h / chance));
    float glow = smoothstep(radius, 0.0, dist);
    float twinkle = 0.75 + 0.25 * sin(u_time * (1.0 + h * 3.0) + h * 40.0);
    vec3 tint = mix(vec3(0.70, 0.82, 1.0), vec3(1.0, 0.88, 0.72), fract(h * 311.7));
    return tint * glow * twinkle * (0.35 + 0.65 * (1.0 - h / chance));
}

void main()
{
    vec3 d = normalize(v_world - u_eye);
    vec2 uv = vec2(atan(d.y, d.x) * InvTau + 0.5, asin(clamp(d.z, -1.0, 1.0)) * InvPi + 0.5);
    vec3 colour = textureLod(_MainTex, uv, 0.0).rgb;
    float pixel = length(fwidth(d));
    colour += stars(d, 90.0, 0.10, pixel) * 0.9 + stars(d, 230.0, 0.06, pixel) * 0.5;
    o_color = vec4(colour * _Color.rgb, 1.0);
}
#endif
