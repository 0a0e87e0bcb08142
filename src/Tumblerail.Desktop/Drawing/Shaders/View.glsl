// What all surfaces seen by one camera share. Laid out as ViewUniforms is.
layout(std140) uniform View {
    mat4 worldToClip;
    mat4 worldToShadow;
    vec4 eye;      // w: the size of a shadow texel, in metres
    vec4 forward;
    vec4 toSun;
    vec4 sunColor;
    vec4 ambient;
    vec4 fogColor;
    vec4 fogShape; // what is left of a colour at distance d: clamp(x * d + y) * exp2(d * (z + w * d))
};
