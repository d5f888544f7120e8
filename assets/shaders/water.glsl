// The backdrop in one pass: teal above fading to indigo below, slow caustics from a repeating tile, two layers of drifting motes
// in parallax with the camera, and a vignette. Drawn as one quad over the whole view.
// Everything that is a straight function of the position (tile coordinates, the motes' grids) is worked out per corner and
// interpolated, which gives the same values as per pixel: a software rasteriser then spends its time on what truly varies.
#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 2) in vec2 a_uv;
uniform mat4 u_model;
uniform mat4 u_viewProj;
uniform float u_time;
uniform vec3 u_eye;
uniform vec2 u_resolution;
uniform vec4 _WaterScale;
out vec2 v_screen;
out vec2 v_world;
// xy and zw: where the two caustic tiles are sampled.
out vec4 v_caustic;
// xy: the far motes' grid; zw: the near motes' grid.
out vec4 v_motes;
void main()
{
    vec4 world = u_model * vec4(a_position, 1.0);
    v_screen = a_uv;
    v_world = world.xy;

    float scale = _WaterScale.x > 0.0 ? _WaterScale.x : 1.0;
    float t = u_time;
    // Two copies of the caustic tile drifting across each other; a tile spans about fifteen world units.
    const float TileWorld = 0.065;
    float tc = t * 0.35;
    vec2 uv = (world.xy / scale * 0.75 + vec2(0.0, t * 0.03)) * TileWorld;
    v_caustic = vec4(uv + vec2(tc * 0.011, tc * 0.004), uv * 1.37 + vec2(0.31 - tc * 0.006, 0.57 + tc * 0.009));

    // Motes far away move less than the camera, nearer ones more: the parallax shows motion. Each grid drifts upward and sideways.
    vec2 eye = u_eye.xy / scale;
    vec2 screen = (a_uv - 0.5) * vec2(u_resolution.x / max(u_resolution.y, 1.0), 1.0) * 10.0;
    float tn = t * 1.3;
    vec2 far = screen * 1.6 + eye * 0.35 * 1.6 + vec2(sin(t * 0.13) * 0.7, t * 0.12);
    vec2 near = screen * 0.9 + eye * 0.7 * 0.9 + 17.0 + vec2(sin(tn * 0.13) * 0.7, tn * 0.12);
    v_motes = vec4(far, near);
    gl_Position = u_viewProj * world;
}
#endif
#ifdef FRAGMENT
in vec2 v_screen;
in vec2 v_world;
in vec4 v_caustic;
in vec4 v_motes;
uniform float u_time;
uniform vec4 _Color;
// 0 (the default) the full lit surface; 1 calm water, the lower graphics levels' cheaper look.
uniform vec4 _Calm;
// The floor tiles, painted here rather than in a pass of their own: xy is where the picture starts, zw one over a tile.
uniform sampler2D _FloorTex;
// A repeating tile of caustic lines.
uniform sampler2D _CausticTex;
// The motes' scatter, one texel per cell of a grid that repeats every MoteCells cells.
uniform sampler2D _MoteTex;
const int MoteCells = 32;
uniform vec4 _FloorTile;
out vec4 o_color;

const vec3 Teal = vec3(0.0549, 0.3529, 0.4000);
const vec3 Indigo = vec3(0.0314, 0.1098, 0.2000);

// Brightest where the lines of the two drifting tiles cross.
float caustics()
{
    float a = texture(_CausticTex, v_caustic.xy).r;
    float b = texture(_CausticTex, v_caustic.zw).r;
    return 0.5 * (a + b) * (0.45 + 0.55 * max(a, b)) + a * b;
}

// A soft dot in some cells of a grid. The scatter texture holds each cell's random number and the mote's place in it.
float motes(vec2 p, float t, float size)
{
    vec2 cell = floor(p);
    vec2 local = fract(p) - 0.5;
    vec3 scatter = texelFetch(_MoteTex, ivec2(cell) & (MoteCells - 1), 0).rgb;
    float h = scatter.r;
    vec2 centre = (scatter.gb - 0.5) * 0.7;
    float d = length(local - centre);
    float twinkle = 0.55 + 0.45 * abs(fract(t * (0.15 + 0.2 * h) + h) * 2.0 - 1.0);
    return step(0.55, h) * smoothstep(size, size * 0.25, d) * twinkle;
}

void main()
{
    float t = u_time;
    float depth = smoothstep(0.0, 1.0, v_screen.y);
    vec3 colour = mix(Indigo, Teal, depth);

    // Kept soft, so that the light plays behind the creatures and the interface instead of competing with them.
    float surface = 1.0 - 0.55 * clamp(_Calm.x, 0.0, 1.0);
    colour += vec3(0.09, 0.27, 0.29) * caustics() * (0.14 + 0.36 * depth) * surface;

    float far = motes(v_motes.xy, t, 0.09);
    float near = motes(v_motes.zw, t * 1.3, 0.07);
    colour += vec3(0.45, 0.75, 0.72) * far * 0.35 + vec3(0.70, 0.95, 0.90) * near * 0.45 * surface;

    vec2 centred = v_screen - 0.5;
    float vignette = 1.0 - smoothstep(0.35, 0.85, length(centred * vec2(1.1, 1.0)));
    colour *= mix(0.55, 1.0, vignette);

    colour *= _Color.rgb;
    if (_FloorTile.z != 0.0)
    {
        // The picture is premultiplied, so it goes over the water as a blended quad would.
        vec4 tiles = texture(_FloorTex, (v_world - _FloorTile.xy) * _FloorTile.zw);
        colour = tiles.rgb + colour * (1.0 - tiles.a);
    }
    o_color = vec4(colour, 1.0);
}
#endif
