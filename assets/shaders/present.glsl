// Puts the drawn scene on the screen, smoothing stair-stepped edges along their direction on the way:
// far cheaper than multisampling on a software rasteriser.
// The picture is as large as the window; it may be drawn over the whole window or only over patches of it.
#include "window-triangle.glsl"
#ifdef FRAGMENT
uniform sampler2D u_source;
uniform vec2 u_texel;
uniform float u_smooth;
out vec4 o_color;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec2 v_uv = gl_FragCoord.xy * u_texel;
    vec4 centre = texture(u_source, v_uv);
    if (u_smooth < 0.5) { o_color = vec4(centre.rgb, 1.0); return; }
    // Diagonal taps half a texel off land between four texels each.
    float nw = luma(texture(u_source, v_uv + vec2(-0.5, 0.5) * u_texel).rgb);
    float ne = luma(texture(u_source, v_uv + vec2(0.5, 0.5) * u_texel).rgb);
    float sw = luma(texture(u_source, v_uv + vec2(-0.5, -0.5) * u_texel).rgb);
    float se = luma(texture(u_source, v_uv + vec2(0.5, -0.5) * u_texel).rgb);
    float m = luma(centre.rgb);
    float lo = min(m, min(min(nw, ne), min(sw, se)));
    float hi = max(m, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(0.04, hi * 0.1)) { o_color = vec4(centre.rgb, 1.0); return; }

    // The edge runs across the steepest change; blur along it, not over it.
    vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-6.0), vec2(6.0)) * u_texel;

    vec3 inner = 0.5 * (texture(u_source, v_uv - dir / 6.0).rgb + texture(u_source, v_uv + dir / 6.0).rgb);
    vec3 outer = inner * 0.5 + 0.25 * (texture(u_source, v_uv - dir * 0.5).rgb + texture(u_source, v_uv + dir * 0.5).rgb);
    float lumaOuter = luma(outer);
    o_color = vec4(lumaOuter < lo || lumaOuter > hi ? inner : outer, 1.0);
}
#endif
