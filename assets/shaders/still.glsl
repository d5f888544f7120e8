// Lays the picture of the meshes that stood still into the view: their colours at their depths, as drawing them
// would have left both. Where none of them was drawn the picture's depth is the far plane, and nothing is written.
// The picture is as large as the window, so the window position is its texel.
#include "window-triangle.glsl"
#ifdef FRAGMENT
uniform sampler2D u_colour;
uniform sampler2D u_depth;
out vec4 o_color;

void main()
{
    ivec2 texel = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(u_depth, texel, 0).r;
    if (depth >= 1.0) discard;
    gl_FragDepth = depth;
    o_color = texelFetch(u_colour, texel, 0);
}
#endif
