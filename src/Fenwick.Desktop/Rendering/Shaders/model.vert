// All lighting is worked out here: faces are flat, and a software renderer pays dearly for every step per pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec2 lightmapUv;
// The bone, the team share and the glow, as shares of 255.
layout(location = 5) in vec4 traits;
layout(location = 6) in vec3 hullNormal;

uniform mat4 toWorld[BONES];

out vec4 vColor;
out vec3 vAdded;
out vec3 vSun;
out vec3 vWorld;
out vec3 vShadow;
// The pattern's coordinates, then the lightmap's.
out vec4 vUvs;
#ifndef HAZE_IN_ALPHA
out float vHaze;
#endif

// Outlines are pushed back by this many metres, which hides the lines between a model's own parts.
const float OutlineSetBack = 0.18;

void main()
{
#if BONES > 1
    mat4 model = toWorld[int(traits.x * 255.0 + 0.5)];
#else
    mat4 model = toWorld[0];
#endif
    vec3 world = (model * vec4(position, 1.0)).xyz;
    mat3 basis = mat3(model);
    vec3 n = normalize(basis * (normal / vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]))));
    vec3 toEye = normalize(eye - world);
    gl_Position = worldToClip * vec4(world, 1.0);

    vColor = color * baseColor;
    vAdded = emission;
    vWorld = world;
#ifdef LIGHTMAPPED
    vUvs = vec4(uv * uvTransform.xy + uvTransform.zw, lightmapUv);
#else
    vUvs = vec4(uv * uvTransform.xy + uvTransform.zw, 0.0, 0.0);
#endif
    float haze = (gl_Position.w - hazeStart) * hazePerMetre * hazeShare;

#ifdef RIM
    float rim = 1.0 - abs(dot(n, toEye));
    rim *= rim * rimColor.a;
    vAdded += rimColor.rgb * rim;
    vColor.a = min(1.0, vColor.a + rim);
#endif

#ifdef LIT
    float teamShare = traits.y;
    float glow = traits.z;
    vec3 paint = vColor.rgb * mix(vec3(1.0), teamColor, teamShare);
    paint = mix(mix(paint * vec3(0.5, 0.4, 0.36), vec3(1.0, 0.18, 0.12), glow), paint, health);
    vec3 toLamp = lampPosition - world;
    float lampDistance = max(length(toLamp), 0.001);
    vec3 fill = mix(groundLight, skyLight, n.y * 0.5 + 0.5) * (0.88 + 0.12 * abs(dot(n, toEye)))
        + lampColor * max(0.0, 1.0 - lampDistance / lampRange) * max(0.0, 0.25 + 0.75 * dot(n, toLamp) / lampDistance);
    float facing = dot(n, toSun);
    // To the 24th power by squaring, which a software renderer does far sooner than a general power.
    float shine = max(0.0, dot(n, normalize(toSun + toEye)));
    shine *= shine;
    shine *= shine;
    shine *= shine;
    float highlight = gloss * shine * shine * shine;
    vec3 sun = sunColor * sunShare * (1.0 - glow) * (paint * max(0.0, facing) + highlight);
    vColor.rgb = paint * mix(fill, vec3(1.0), glow);
#ifdef SHADOWED
    vSun = sun;
    vShadow = (worldToShadow * vec4(world + n * 0.04, 1.0)).xyz * 0.5 + 0.5;
#else
    vColor.rgb += sun;
#endif
#endif

#ifdef ADDED_IN_COLOR
    vColor.rgb += vAdded;
#endif

#ifdef OUTLINE
    vColor = baseColor;
    gl_Position = worldToClip * vec4(world - toEye * OutlineSetBack, 1.0);
    vec4 tip = worldToClip * vec4(normalize(basis * hullNormal), 0.0);
    vec2 outward = (tip.xy - gl_Position.xy * tip.w / gl_Position.w) * vec2(aspect, 1.0);
    float thinning = clamp(14.0 / gl_Position.w, 0.6, 1.0);
    gl_Position.xy += outward / max(length(outward), 0.0001) * vec2(1.0 / aspect, 1.0) * outlineWidth * thinning * gl_Position.w;
#endif

#ifdef SKY
    gl_Position = worldToClip * vec4(position, 0.0);
    gl_Position.z = gl_Position.w * 0.999999;
#endif

#ifdef HAZE_IN_ALPHA
    vColor.a = haze;
#else
    vHaze = haze;
#endif
}
