using System.Numerics;
using Raylib_cs;

namespace ArenaSaga.RaylibPeer;

/// <summary>Merges copies of one indexed mesh, each placed and coloured, into one uploaded mesh.</summary>
internal static unsafe class PeerMeshes
{
    public static Mesh Merge(Mesh source, Matrix4x4[] places, Color[] colours)
    {
        // The merged mesh has more corners than 16-bit indices reach, so it is laid out as a plain triangle list.
        int indices = source.TriangleCount * 3;
        int corners = indices * places.Length;
        var mesh = new Mesh
        {
            VertexCount = corners,
            TriangleCount = corners / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(corners * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(corners * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(corners * 4)),
        };
        Vector3* positionIn = (Vector3*)source.Vertices;
        Vector3* normalIn = (Vector3*)source.Normals;
        Vector3* positionOut = (Vector3*)mesh.Vertices;
        Vector3* normalOut = (Vector3*)mesh.Normals;
        Color* colourOut = (Color*)mesh.Colors;
        int o = 0;
        for (int p = 0; p < places.Length; p++)
        {
            Matrix4x4 place = Matrix4x4.Transpose(places[p]);
            for (int i = 0; i < indices; i++)
            {
                int v = source.Indices[i];
                positionOut[o] = Vector3.Transform(positionIn[v], place);
                normalOut[o] = Vector3.TransformNormal(normalIn[v], place);
                colourOut[o] = colours[p];
                o++;
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
