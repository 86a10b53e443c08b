#version 330

// The cheap variant of the lit shader: sun, ambient, highlight and fog are worked out per corner and
// blended across the triangle, so the fragment stage only multiplies. Flat-shaded faces keep one normal per
// triangle, so their sunlight comes out the same as per pixel; only the highlight and fog are smoothed.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform int unlit;
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform vec3 ambientColor;
uniform float reflection;
uniform vec3 cameraPosition;
uniform int fogEnabled;
uniform vec2 fogRange;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
out vec4 fragColor;
out vec3 fragLight;
out vec3 fragHighlight;
out float fragFog;

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragTexCoord = vertexTexCoord;
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragColor = vertexColor;
    fragLight = vec3(1.0);
    fragHighlight = vec3(0.0);
    if (unlit == 0)
    {
        vec3 toEye = normalize(cameraPosition - fragPosition);
        vec3 halfway = normalize(toEye - sunDirection);
        fragLight = ambientColor + sunColor * max(dot(fragNormal, -sunDirection), 0.0);
        fragHighlight = sunColor * pow(max(dot(fragNormal, halfway), 0.0), 32.0) * 0.25 * reflection;
    }

    fragFog = 0.0;
    if (fogEnabled == 1)
    {
        float dist = length(fragPosition - cameraPosition);
        fragFog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
    }

    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
