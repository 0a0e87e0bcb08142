in vec4 shadeColor;
in float fogDistance;
uniform vec4 switches;
out vec4 pixel;

#ifdef PICTURED
in vec2 picturePoint;
uniform sampler2D picture;
uniform vec4 backing;
#endif

#ifdef SHADOWED
in vec3 sunlight;
in vec3 shadowPoint;
uniform sampler2DShadow shadowMap;

float sunShare() {
#ifdef FINE
    vec2 texel = 1.25 / vec2(textureSize(shadowMap, 0));
    float share = 0.0;
    for (int x = -1; x <= 1; x++)
        for (int y = -1; y <= 1; y++)
            share += texture(shadowMap, shadowPoint + vec3(vec2(x, y) * texel, 0.0)) / 9.0;
#else
    float share = texture(shadowMap, shadowPoint);
#endif
    // Shadows fade out towards the edge of the map.
    vec2 fromCentre = abs(shadowPoint.xy - 0.5);
    return clamp(max(fromCentre.x, fromCentre.y) * 12.0 - 5.0, share, 1.0);
}
#endif

void main() {
    vec4 surface = shadeColor;
#ifdef SHADOWED
    surface.rgb += sunlight * sunShare();
#endif
#ifdef PICTURED
    vec4 texel = texture(picture, picturePoint);
    texel += backing * (1.0 - texel.a);
    surface *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
    float clearness = clamp(fogShape.x * fogDistance + fogShape.y, 0.0, 1.0);
#ifdef EXPONENTIAL_FOG
    clearness *= exp2(fogDistance * (fogShape.z + fogShape.w * fogDistance));
#endif
    vec3 seen = mix(fogColor.rgb * switches.z, surface.rgb, clearness);
    pixel = vec4(seen * surface.a, surface.a * switches.z);
}
