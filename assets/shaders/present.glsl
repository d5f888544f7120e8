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

ivec2 lastTexel;

// One texel, clamped to the picture's edge as its sampler is.
vec3 at(ivec2 p) { return texelFetch(u_source, clamp(p, ivec2(0), lastTexel), 0).rgb; }

void main()
{
    ivec2 p = ivec2(gl_FragCoord.xy);
    lastTexel = textureSize(u_source, 0) - 1;
    vec3 centre = at(p);
    if (u_smooth < 0.5) { o_color = vec4(centre, 1.0); return; }
    // The four diagonal corners of the pixel, each the mean of the four texels that meet there, from the
    // pixel's eight neighbours: nine plain reads cost a software rasteriser less than four filtered ones.
    float m = luma(centre);
    float n = luma(at(p + ivec2(0, 1)));
    float s = luma(at(p + ivec2(0, -1)));
    float e = luma(at(p + ivec2(1, 0)));
    float w = luma(at(p + ivec2(-1, 0)));
    float nw = 0.25 * (m + n + w + luma(at(p + ivec2(-1, 1))));
    float ne = 0.25 * (m + n + e + luma(at(p + ivec2(1, 1))));
    float sw = 0.25 * (m + s + w + luma(at(p + ivec2(-1, -1))));
    float se = 0.25 * (m + s + e + luma(at(p + ivec2(1, -1))));
    float lo = min(m, min(min(nw, ne), min(sw, se)));
    float hi = max(m, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(0.04, hi * 0.1)) { o_color = vec4(centre, 1.0); return; }

    // The edge runs across the steepest change; blur along it, not over it.
    vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-6.0), vec2(6.0)) * u_texel;

    vec2 v_uv = gl_FragCoord.xy * u_texel;
    vec3 inner = 0.5 * (texture(u_source, v_uv - dir / 6.0).rgb + texture(u_source, v_uv + dir / 6.0).rgb);
    vec3 outer = inner * 0.5 + 0.25 * (texture(u_source, v_uv - dir * 0.5).rgb + texture(u_source, v_uv + dir * 0.5).rgb);
    float lumaOuter = luma(outer);
    o_color = vec4(lumaOuter < lo || lumaOuter > hi ? inner : outer, 1.0);
}
#endif
