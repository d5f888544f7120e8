// The vertex stage of a pass that reads by window position: one triangle over the whole viewport, no inputs.
#ifdef VERTEX
void main()
{
    vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
}
#endif
