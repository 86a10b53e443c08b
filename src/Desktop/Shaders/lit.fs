#version 330

#define MAX_POINT_LIGHTS 8

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform vec2 tiling;
uniform vec3 emission;
uniform int unlit;

// Direction the sunlight travels, and its colour already multiplied by its intensity.
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambientColor;

// Strength of the sun's highlight on surfaces (the scene's reflection intensity).
uniform float reflection;

uniform int pointCount;
uniform vec3 pointPositions[MAX_POINT_LIGHTS];
uniform vec3 pointColors[MAX_POINT_LIGHTS];
uniform float pointRanges[MAX_POINT_LIGHTS];

uniform vec3 cameraPosition;
uniform int fogEnabled;
uniform vec3 fogColor;
uniform vec2 fogRange;

out vec4 finalColor;

vec3 pointLighting(vec3 n)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < MAX_POINT_LIGHTS; i++)
    {
        if (i >= pointCount)
        {
            break;
        }

        vec3 toLight = pointPositions[i] - fragPosition;
        float dist = length(toLight);
        float fade = clamp(1.0 - dist / pointRanges[i], 0.0, 1.0);
        float facing = max(dot(n, toLight / max(dist, 0.0001)), 0.0);
        sum += pointColors[i] * fade * fade * facing;
    }

    return sum;
}

// Leaves colours up to the knee alone and eases brighter ones towards 1, so lit faces of bright
// surfaces stay apart instead of all clipping to the same flat colour.
vec3 softClip(vec3 c)
{
    const float knee = 0.75;
    vec3 over = max(c - knee, 0.0);
    return min(c, vec3(knee)) + over / (1.0 + over / (1.0 - knee));
}

void main()
{
#ifdef TEXTURED
    vec4 base = texture(texture0, fragTexCoord * tiling) * colDiffuse * fragColor;
#else
    // Untextured surfaces skip the sampler, the dearest step of a pixel on a software rasteriser.
    vec4 base = colDiffuse * fragColor;
#endif
    vec3 colour = base.rgb;
    if (unlit == 0)
    {
        vec3 n = normalize(fragNormal);
        vec3 toEye = normalize(cameraPosition - fragPosition);
        vec3 halfway = normalize(toEye - sunDirection);
        vec3 light = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0) + pointLighting(n);
        vec3 highlight = sunColor * pow(max(dot(n, halfway), 0.0), 32.0) * 0.25 * reflection;
        colour = softClip(colour * light + highlight);
    }

    colour += emission;
    if (fogEnabled == 1)
    {
        float dist = length(fragPosition - cameraPosition);
        float amount = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        colour = mix(colour, fogColor, amount);
    }

    finalColor = vec4(colour, base.a);
}
