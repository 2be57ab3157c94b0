uniform sampler2D baseMap;
uniform sampler2D lightmap;
uniform sampler2DShadow shadowMap;

in vec4 vColor;
in vec3 vAdded;
in vec3 vSun;
in vec3 vWorld;
in vec3 vShadow;
in vec4 vUvs;
#ifndef HAZE_IN_ALPHA
in float vHaze;
#endif

out vec4 result;

void main()
{
    vec4 c = vColor;
#ifdef SHADOWED
    c.rgb += vSun * texture(shadowMap, vec3(vShadow.xy, min(vShadow.z, 1.0)));
#endif
#ifdef TEXTURED
    vec4 texel = texture(baseMap, vUvs.xy);
#if defined(BLENDED) || defined(CUTOUT)
    texel.rgb /= max(texel.a, max(textureIsStraight, 0.004));
#endif
    c *= texel;
#endif
#ifdef CUTOUT
    if (c.a < 0.5)
        discard;
#endif
#ifdef LIGHTMAPPED
    c.rgb *= texture(lightmap, vUvs.zw).rgb * 2.0;
#endif
#if defined(RIM) && !defined(ADDED_IN_COLOR)
    c.rgb += vAdded;
#elif defined(LIT) && !defined(ADDED_IN_COLOR)
    // Without a rim the added light is the same all over.
    c.rgb += emission;
#endif

#ifdef GLOWING
    float wave = abs(fract(vWorld.y * 3.0 - time * 1.5) * 2.0 - 1.0);
    c.rgb = mix(c.rgb, shimmer.rgb * 1.2, shimmer.a * (0.3 + 0.5 * wave * wave));

    float band = max(0.0, 1.0 - abs(dot(vec4(vWorld, 1.0), sweepPlane) - sweepPosition) / sweepWidth);
    vec3 cell = abs(fract(vWorld * sweepGrid + 0.25) - 0.5);
    float grid = step(0.44, max(cell.x, max(cell.y, cell.z)));
    c.rgb += sweepColor * sweepStrength * band * (band + 0.6 * grid);
#endif

#ifndef SKY
#ifdef HAZE_IN_ALPHA
    float haze = clamp(vColor.a, 0.0, hazeLimit);
#else
    float haze = clamp(vHaze, 0.0, hazeLimit);
#endif
#ifdef BLENDED
    // Premultiplied: with no coverage the same blend adds light, which the haze dims instead of tinting.
    c.rgb = mix(c.rgb, hazeColor * coverage, haze);
    c.a = clamp(c.a, 0.0, 1.0);
    result = vec4(c.rgb * c.a, c.a * coverage);
#else
    result = vec4(mix(c.rgb, hazeColor, haze), 1.0);
#endif
#else
    if (c.a == 0.0)
    {
        // From the horizon's colour (in the rim's place) to the zenith's (the shimmer's), brighter towards the sun (in the
        // emission's), and below the horizon as at it.
        vec3 ray = normalize(vWorld);
        float height = clamp(ray.y, 0.0, 1.0);
        vec3 sky = mix(rimColor.rgb, shimmer.rgb, 1.0 - pow(max(1.0 - height, 1e-6), 3.2));
        float towards = max(0.0, dot(ray, toSun));
        float glare = towards * towards;
        glare *= glare * glare * glare * towards * towards;
        c.rgb = mix(sky, emission, glare * 0.55 * clamp(height * 12.0, 0.0, 1.0));
    }
    result = vec4(c.rgb, 1.0);
#endif
}
