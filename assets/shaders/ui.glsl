// Interface quads and glyphs: premultiplied texture times straight vertex and material colour, drawn like "unlit".
#include "unlit.glsl"
