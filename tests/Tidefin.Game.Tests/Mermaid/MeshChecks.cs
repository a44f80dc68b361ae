using System.Numerics;

namespace Tidefin.Game.Tests.Mermaid;

/// <summary>Measures of a mesh's surface that tests compare: faces turned against their normals, holes, stretched edges.</summary>
internal static class MeshChecks
{
    /// <summary>Triangles whose winding faces away from their vertices' normals (they would be culled or lit from behind).</summary>
    public static int TurnedAgainstNormals(Mesh mesh)
    {
        var turned = 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];

            // Front faces wind anticlockwise on screen, which in these coordinates puts the cross product against the normal.
            if (cross.LengthSquared() > 1e-14f && Vector3.Dot(cross, normal) >= 0f)
            {
                turned++;
            }
        }

        return turned;
    }

    /// <summary>
    /// The signed volume of each connected closed part, from the triangles' winding: parts wound the same way
    /// as a generated sphere have its sign, and a part turned inside out has the other.
    /// </summary>
    public static IReadOnlyList<float> PartVolumes(Mesh mesh)
    {
        var ids = Welded(mesh);
        var parent = Enumerable.Range(0, mesh.VertexCount).ToArray();
        int Find(int v) => parent[v] == v ? v : parent[v] = Find(parent[v]);
        var firstAt = new Dictionary<int, int>();
        for (var i = 0; i < ids.Length; i++)
        {
            if (!firstAt.TryAdd(ids[i], i))
            {
                parent[Find(i)] = Find(firstAt[ids[i]]);
            }
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            parent[Find(mesh.Indices[i + 1])] = Find(mesh.Indices[i]);
            parent[Find(mesh.Indices[i + 2])] = Find(mesh.Indices[i]);
        }

        var volumes = new Dictionary<int, float>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var part = Find(mesh.Indices[i]);
            volumes[part] = volumes.GetValueOrDefault(part) + (Vector3.Dot(a, Vector3.Cross(b, c)) / 6f);
        }

        return [.. volumes.Values];
    }

    /// <summary>Edges not shared by exactly two triangles once vertices at the same place count as one (seams of texture coordinates are not holes).</summary>
    public static int OpenEdges(Mesh mesh)
    {
        var ids = Welded(mesh);
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = ids[mesh.Indices[i + k]];
                var to = ids[mesh.Indices[i + ((k + 1) % 3)]];
                var edge = (Math.Min(from, to), Math.Max(from, to));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        return edges.Values.Count(uses => uses != 2);
    }

    /// <summary>One id per place: vertices within a tenth of a millimetre of each other share it.</summary>
    private static int[] Welded(Mesh mesh)
    {
        var welded = new Dictionary<(int, int, int), int>();
        var ids = new int[mesh.VertexCount];
        for (var i = 0; i < ids.Length; i++)
        {
            var p = mesh.Positions[i];
            var key = ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
            if (!welded.TryGetValue(key, out ids[i]))
            {
                ids[i] = welded.Count;
                welded.Add(key, ids[i]);
            }
        }

        return ids;
    }

    /// <summary>How many times longer than at rest the most stretched edge of <paramref name="posed"/> is (same triangles).</summary>
    public static float MostStretched(Vector3[] rest, Mesh posed)
    {
        var most = 0f;
        for (var i = 0; i < posed.Indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var (a, b) = (posed.Indices[i + k], posed.Indices[i + ((k + 1) % 3)]);
                var length = Vector3.Distance(rest[a], rest[b]);
                if (length > 1e-4f)
                {
                    most = MathF.Max(most, Vector3.Distance(posed.Positions[a], posed.Positions[b]) / length);
                }
            }
        }

        return most;
    }
}
