// The backdrop in one pass: teal above fading to indigo below, slow caustics from a repeating tile, two layers of drifting motes
// in parallax with the camera, and a vignette. Drawn as one quad over the whole view.
#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 2) in vec2 a_uv;
uniform mat4 u_model;
uniform mat4 u_viewProj;
out vec2 v_screen;
out vec2 v_world;
void main()
{
    vec4 world = u_model * vec4(a_position, 1.0);
    v_screen = a_uv;
    v_world = world.xy;
    gl_Position = u_viewProj * world;
}
#endif
#ifdef FRAGMENT
in vec2 v_screen;
in vec2 v_world;
uniform float u_time;
uniform vec3 u_eye;
uniform vec2 u_resolution;
uniform vec4 _Color;
uniform vec4 _WaterScale;
// 0 (the default) the full lit surface; 1 calm water, the lower graphics levels' cheaper look.
uniform vec4 _Calm;
// The floor tiles, painted here rather than in a pass of their own: xy is where the picture starts, zw one over a tile.
uniform sampler2D _FloorTex;
// A repeating tile of caustic lines.
uniform sampler2D _CausticTex;
uniform vec4 _FloorTile;
out vec4 o_color;

const vec3 Teal = vec3(0.0549, 0.3529, 0.4000);
const vec3 Indigo = vec3(0.0314, 0.1098, 0.2000);

// A hash without sine: much cheaper on a software rasteriser.
float hash(vec2 p)
{
    vec3 q = fract(vec3(p.xyx) * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

// Two copies of the caustic tile drifting across each other: brightest where their lines cross.
float caustics(vec2 p, float t)
{
    const float TileWorld = 0.065; // a tile spans about fifteen world units
    vec2 uv = p * TileWorld;
    float a = texture(_CausticTex, uv + vec2(t * 0.011, t * 0.004)).r;
    float b = texture(_CausticTex, uv * 1.37 + vec2(0.31 - t * 0.006, 0.57 + t * 0.009)).r;
    return 0.5 * (a + b) * (0.45 + 0.55 * max(a, b)) + a * b;
}

// A soft dot in some cells of a grid that drifts upward and sideways.
float motes(vec2 p, float t, float size)
{
    p += vec2(sin(t * 0.13) * 0.7, t * 0.12);
    vec2 cell = floor(p);
    vec2 local = fract(p) - 0.5;
    float h = hash(cell);
    vec2 centre = vec2(hash(cell + 3.1), hash(cell + 7.7)) - 0.5;
    centre *= 0.7;
    float d = length(local - centre);
    float twinkle = 0.55 + 0.45 * abs(fract(t * (0.15 + 0.2 * h) + h) * 2.0 - 1.0);
    return step(0.55, h) * smoothstep(size, size * 0.25, d) * twinkle;
}

void main()
{
    float scale = _WaterScale.x > 0.0 ? _WaterScale.x : 1.0;
    vec2 world = v_world / scale;
    float t = u_time;

    float depth = smoothstep(0.0, 1.0, v_screen.y);
    vec3 colour = mix(Indigo, Teal, depth);

    float light = caustics(world * 0.75 + vec2(0.0, t * 0.03), t * 0.35);
    // Kept soft, so that the light plays behind the creatures and the interface instead of competing with them.
    float surface = 1.0 - 0.55 * clamp(_Calm.x, 0.0, 1.0);
    colour += vec3(0.09, 0.27, 0.29) * light * (0.14 + 0.36 * depth) * surface;

    // Motes far away move less than the camera, nearer ones more: the parallax shows motion.
    vec2 eye = u_eye.xy / scale;
    vec2 screen = (v_screen - 0.5) * vec2(u_resolution.x / max(u_resolution.y, 1.0), 1.0) * 10.0;
    float far = motes(screen * 1.6 + eye * 0.35 * 1.6, t, 0.09);
    float near = motes(screen * 0.9 + eye * 0.7 * 0.9 + 17.0, t * 1.3, 0.07);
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
