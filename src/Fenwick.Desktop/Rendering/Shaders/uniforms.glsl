// The layouts of ViewUniforms and SurfaceUniforms, and how the model shader's halves pass values.

// Every value passed from the corners to the pixels costs a software renderer for each triangle and each pixel, so an
// opaque surface's colour carries the haze in its unused alpha, and an untextured one its added light in its own.
#if !defined(BLENDED) && !defined(CUTOUT) && !defined(SKY)
#define HAZE_IN_ALPHA
#endif
#if (defined(LIT) || defined(RIM)) && !defined(TEXTURED) && !defined(LIGHTMAPPED)
#define ADDED_IN_COLOR
#endif
uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec4 view[8];
uniform vec4 surface[13];

#define eye view[0].xyz
#define time view[0].w
#define toSun view[1].xyz
#define sunColor view[2].rgb
#define skyLight view[3].rgb
#define groundLight view[4].rgb
#define hazeColor view[5].rgb
#define hazeStart view[6].x
#define hazePerMetre view[6].y
#define hazeLimit view[6].z
#define aspect view[7].x

#define baseColor surface[0]
#define uvTransform surface[1]
#define teamColor surface[2].rgb
#define health surface[2].w
#define emission surface[3].rgb
#define gloss surface[3].w
#define rimColor surface[4]
#define sunShare surface[5].x
#define hazeShare surface[5].y
#define coverage surface[5].z
#define outlineWidth surface[5].w
#define lampPosition surface[6].xyz
#define lampRange surface[6].w
#define lampColor surface[7].rgb
#define shimmer surface[8]
#define sweepColor surface[9].rgb
#define sweepPlane surface[10]
#define sweepPosition surface[11].x
#define sweepWidth surface[11].y
#define sweepGrid surface[11].z
#define sweepStrength surface[11].w
#define textureIsStraight surface[12].x
#define boneShare surface[12].y
#define lightShare surface[12].z
#define outlineShare surface[12].w
