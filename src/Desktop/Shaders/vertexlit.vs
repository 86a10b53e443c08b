#version 330

#define MAX_POINT_LIGHTS 8

// The cheap variant of the lit shader: the whole lighting (sun, ambient, highlight, point lights, fog) is
// worked out per corner and blended across the triangle, so a pixel only reads one colour (and its texture).
// Flat-shaded faces keep one normal per triangle, so their sunlight comes out as it does per pixel; the
// highlight, the point lights' pools and the fog are smoothed over each triangle.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform vec4 colDiffuse;
uniform vec3 emission;
uniform int unlit;
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambientColor;
uniform float reflection;
uniform int pointCount;
uniform vec3 pointPositions[MAX_POINT_LIGHTS];
uniform vec3 pointColors[MAX_POINT_LIGHTS];
uniform float pointRanges[MAX_POINT_LIGHTS];
uniform vec3 cameraPosition;
uniform int fogEnabled;
uniform vec3 fogColor;
uniform vec2 fogRange;

out vec2 fragTexCoord;
out vec4 fragColor;

vec3 pointLighting(vec3 position, vec3 n)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < MAX_POINT_LIGHTS; i++)
    {
        if (i >= pointCount)
        {
            break;
        }

        vec3 toLight = pointPositions[i] - position;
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
    vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
    vec4 base = colDiffuse * vertexColor;
    vec3 colour = base.rgb;
    if (unlit == 0)
    {
        vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
        vec3 toEye = normalize(cameraPosition - position);
        vec3 halfway = normalize(toEye - sunDirection);
        vec3 light = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0) + pointLighting(position, n);
        vec3 highlight = sunColor * pow(max(dot(n, halfway), 0.0), 32.0) * 0.25 * reflection;
        colour = softClip(colour * light + highlight);
    }

    colour += emission;
    if (fogEnabled == 1)
    {
        float dist = length(position - cameraPosition);
        float amount = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        colour = mix(colour, fogColor, amount);
    }

    fragTexCoord = vertexTexCoord;
    fragColor = vec4(colour, base.a);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
