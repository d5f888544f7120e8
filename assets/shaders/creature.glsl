// Plump, wet skin: a soft wrapped key light, a bright rim tinted a little by the skin, a small sharp
// highlight, a patterned main texture with a decal laid over it, per-vertex colour, and a glow of its own.
// _Gloss (0 for the default of 1) softens the highlight and sheen of light skins, which would blow out.
// _Emission is the glow's colour in rgb and its strength in w; the pattern's bright marks glow most.
// _Glow lights the part chosen in the editor: its colour in rgb and strength in w, an even wash that is strongest at the rim.
#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
uniform mat4 u_model;
uniform mat4 u_viewProj;
out vec3 v_world;
out vec3 v_normal;
out vec2 v_uv;
void main()
{
    vec4 world = u_model * vec4(a_position, 1.0);
    v_world = world.xyz;
    v_normal = mat3(u_model) * a_normal;
    v_uv = a_uv;
    gl_Position = u_viewProj * world;
}
#endif
#ifdef FRAGMENT
in vec3 v_world;
in vec3 v_normal;
in vec2 v_uv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _DecalTex_ST;
uniform sampler2D _DecalTex;
uniform vec4 _Color;
uniform vec4 _RimColor;
uniform vec4 _Emission;
uniform float _Gloss;
uniform vec4 _Glow;
uniform vec3 u_eye;
uniform float u_orthographic;
uniform vec3 u_viewForward;
out vec4 o_color;

const vec3 KeyLight = normalize(vec3(-0.45, 0.75, -0.5));
const vec3 WaterAmbient = vec3(0.12, 0.22, 0.28);
const vec3 DefaultRim = vec3(0.60, 1.00, 0.92);
const vec3 Luma = vec3(0.30, 0.59, 0.11);
// How much of the creature's own hue the rim takes.
const float RimHue = 0.25;
// Lit colour above the knee rolls off toward the ceiling instead of clipping, so light skins keep their shading.
const float Knee = 0.74;
const float Ceiling = 0.93;

void main()
{
    vec3 n = normalize(v_normal);
    if (!gl_FrontFacing) n = -n;
    vec3 toEye = u_orthographic > 0.5 ? -u_viewForward : normalize(u_eye - v_world);

    vec4 main = texture(_MainTex, v_uv * _MainTex_ST.xy + _MainTex_ST.zw);
    vec4 decal = texture(_DecalTex, v_uv * _DecalTex_ST.xy + _DecalTex_ST.zw);
    // Both are premultiplied: lay the decal over the pattern.
    vec3 pattern = main.rgb * (1.0 - decal.a) + decal.rgb;
    vec4 tint = _Color;
    vec3 albedo = pattern * tint.rgb;

    float wrapped = dot(n, KeyLight) * 0.5 + 0.5;
    vec3 diffuse = albedo * (WaterAmbient + vec3(1.0, 0.97, 0.9) * wrapped * wrapped * 0.9);
    float facing = clamp(dot(n, toEye), 0.0, 1.0);
    // About the two-and-a-half power of the grazing share, from one square root instead of a general power.
    float grazing = 1.0 - facing;
    float rim = grazing * grazing * sqrt(grazing);
    vec3 rimColor = _RimColor.a > 0.0 ? _RimColor.rgb : DefaultRim;
    // The rim picks up a little of the creature's own hue, as light through wet skin does.
    rimColor = mix(rimColor, albedo / max(max(albedo.r, albedo.g), max(albedo.b, 0.04)), RimHue);

    float gloss = _Gloss > 0.0 ? _Gloss : 1.0;
    float halfway = clamp(dot(n, normalize(KeyLight + toEye)), 0.0, 1.0);
    // A wide, faint sheen under the sharp highlight reads as a wet surface; less gloss makes both
    // dimmer and the highlight tighter, a wet glint rather than a white patch.
    // The twelfth power by squaring: a general power costs a logarithm and an exponential per pixel.
    float h2 = halfway * halfway;
    float h4 = h2 * h2;
    float sheen = h4 * h4 * h4;
    // The highlight is the halfway term to a power n of about a hundred; (1 - (1 - x) n / 8) to the eighth is within a few
    // hundredths of it, by three squarings.
    float power = 12.0 * (11.0 - 3.5 * gloss);
    float peak = max(1.0 - (1.0 - halfway) * power * 0.125, 0.0);
    peak *= peak;
    peak *= peak;
    peak *= peak;
    float highlight = peak * (0.8 + 0.4 * gloss);

    // The lit skin rolls off below white, so the rim and glint on top still show on the lightest skins.
    vec3 over = max(diffuse - Knee, 0.0);
    vec3 colour = diffuse - over + over / (1.0 + over / (Ceiling - Knee));
    colour += rimColor * rim * 0.75 + vec3(highlight + sheen * 0.12 * gloss);
    // The pattern's bright marks glow; the decal over a part's root does not.
    float bright = dot(main.rgb, Luma);
    colour += _Emission.rgb * (_Emission.w * bright * bright * (1.0 - decal.a));
    colour += _Glow.rgb * (_Glow.w * (0.15 + 0.85 * grazing));
    float alpha = tint.a * max(main.a, decal.a);
    o_color = vec4(colour * alpha, alpha);
}
#endif
