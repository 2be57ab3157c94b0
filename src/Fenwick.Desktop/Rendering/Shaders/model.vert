// All lighting is worked out here: faces are flat, and a software renderer pays dearly for every step per pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
// The pattern's coordinates, then the lightmap's.
layout(location = 3) in vec4 uvs;
// The bone, the team share and the glow, as shares of 255.
layout(location = 4) in vec4 traits;
layout(location = 5) in vec3 hullNormal;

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
    // A model drawn whole by a program with bones takes the first matrix, whatever bones its corners name.
    mat4 model = toWorld[int(traits.x * boneShare + 0.5)];
#else
    mat4 model = toWorld[0];
#endif
    vec3 world = (model * vec4(position, 1.0)).xyz;
    mat3 basis = mat3(model);
    vec3 n = normalize(basis * (normal / vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]))));
    vec3 toEye = normalize(eye - world);
    gl_Position = worldToClip * vec4(world, 1.0);

    vColor = color * baseColor;
    vec3 added = emission;
    vWorld = world;
    vUvs = vec4(uvs.xy * uvTransform.xy + uvTransform.zw, uvs.zw);
    float haze = (gl_Position.w - hazeStart) * hazePerMetre * hazeShare;

#ifdef RIM
    // A surface without a rim, drawn by a program with one, keeps its colour as it is: a line's corners have no normal.
    if (rimColor.a > 0.0)
    {
        float rim = 1.0 - abs(dot(n, toEye));
        rim *= rim * rimColor.a;
        added += rimColor.rgb * rim;
        vColor.a = min(1.0, vColor.a + rim);
    }
#endif

#ifdef LIT
    // A surface without light of its own, drawn by a program with it, keeps its colour as it is.
    vec3 unlit = vColor.rgb;
    float teamShare = traits.y;
    float glow = traits.z;
    vec3 paint = vColor.rgb * mix(vec3(1.0), teamColor, teamShare);
    paint = mix(mix(paint * vec3(0.5, 0.4, 0.36), vec3(1.0, 0.18, 0.12), glow), paint, health);
    vec3 toLamp = lampPosition - world;
    float lampSquared = dot(toLamp, toLamp);
    // One reciprocal root serves for the distance and the direction, where a root and two divisions would do the same.
    float fromLamp = min(inversesqrt(lampSquared), 1000.0);
    vec3 fill = mix(groundLight, skyLight, n.y * 0.5 + 0.5) * (0.88 + 0.12 * abs(dot(n, toEye)))
        + lampColor * max(0.0, 1.0 - lampSquared * fromLamp / lampRange)
            * max(0.0, 0.25 + 0.75 * dot(n, toLamp) * fromLamp);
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
    vColor.rgb = lightShare > 0.0 ? vColor.rgb : unlit;
#endif

#ifdef ADDED_IN_COLOR
    vColor.rgb += added;
#elif defined(RIM)
    vAdded = added;
#endif

#ifdef OUTLINE
    // The program of outlines draws the plain lit surfaces too, which are no outlines and keep what they worked out.
    vec4 outlined = worldToClip * vec4(world - toEye * OutlineSetBack, 1.0);
    // Only the way the tip points counts, so the hull normal needs no normalising.
    vec4 tip = worldToClip * vec4(basis * hullNormal, 0.0);
    vec2 outward = (tip.xy - outlined.xy * tip.w / outlined.w) * vec2(aspect, 1.0);
    float thinning = clamp(14.0 / outlined.w, 0.6, 1.0);
    outlined.xy += outward / max(length(outward), 0.0001) * vec2(1.0 / aspect, 1.0) * outlineWidth * thinning * outlined.w;
    vColor = outlineShare > 0.0 ? baseColor : vColor;
    gl_Position = outlineShare > 0.0 ? outlined : gl_Position;
#endif

#ifdef SKY
    // A corner with no colour is one of the screen, for the gradient, and toWorld turns it into the direction it shows;
    // with every w the same, the pixels between take that in proportion. The others, of the sun and clouds, are directions.
    if (color.a == 0.0)
    {
        vWorld = mat3(model) * vec3(position.xy, 1.0);
        gl_Position = vec4(position.xy, 0.999999, 1.0);
    }
    else
    {
        gl_Position = worldToClip * vec4(position, 0.0);
        gl_Position.z = gl_Position.w * 0.999999;
    }
#endif

#ifdef HAZE_IN_ALPHA
    vColor.a = haze;
#else
    vHaze = haze;
#endif
}
