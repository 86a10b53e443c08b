#version 330

#define MAX_POINT_LIGHTS 8

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
in vec4 fragColor;
in vec3 fragLight;
in vec3 fragHighlight;
in float fragFog;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec2 tiling;
uniform vec3 emission;
uniform int unlit;
uniform vec3 fogColor;

// Point lights stay per pixel: their pools of light are smaller than the triangles they fall on.
uniform int pointCount;
uniform vec3 pointPositions[MAX_POINT_LIGHTS];
uniform vec3 pointColors[MAX_POINT_LIGHTS];
uniform float pointRanges[MAX_POINT_LIGHTS];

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

vec3 softClip(vec3 c)
{
    const float knee = 0.75;
    vec3 over = max(c - knee, 0.0);
    return min(c, vec3(knee)) + over / (1.0 + over / (1.0 - knee));
}

void main()
{
    vec4 base = texture(texture0, fragTexCoord * tiling) * colDiffuse * fragColor;
    vec3 colour = base.rgb;
    if (unlit == 0)
    {
        vec3 light = fragLight;
        if (pointCount > 0)
        {
            light += pointLighting(fragNormal);
        }

        colour = softClip(colour * light + fragHighlight);
    }

    finalColor = vec4(mix(colour + emission, fogColor, fragFog), base.a);
}
