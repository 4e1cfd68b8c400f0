/*
 * Wraps a car mesh in a closed block of ice built from a coarse height grid. Build samples the
 * body's height around each grid corner, turns the heights into slightly irregular points, then
 * adds the top, the walls and one floor quad. The three surfaces meet only because the outer
 * points keep an exact rectangular outline. The irregularity is computed from grid indices instead
 * of a random source, so the same body gives the same shell.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// The frozen look of a traffic car: a closed, faceted block that follows the car's height
/// from above, a little larger than it, meant for a translucent light-blue material.
/// </summary>
public static class IceShellArt
{
    /// <summary>
    /// Counts cells, not points: 5 by 10 cells need 6 by 11 corners, hence the + 1 in the array
    /// sizes and the inclusive loops.
    /// </summary>
    private const int Across = 5;
    private const int Along = 10;
    /// <summary>
    /// Added on each side as well as on top, so a body 1.0 wide gets a shell 1.12 wide.
    /// </summary>
    private const float Margin = 0.06f;
    private const float Floor = 0.02f;

    public static Mesh Build(Mesh body, string name)
    {
        var (min, max) = body.Bounds;
        var heights = SampleHeights(body, min, max);
        var grid = new Vector3[Across + 1, Along + 1];
        for (int i = 0; i <= Across; i++)
            for (int j = 0; j <= Along; j++)
                grid[i, j] = GridPoint(i, j, min, max, heights[i, j]);
        var b = new MeshBuilder();
        AddTop(b, grid);
        AddWalls(b, grid);
        // Opposite corners describe the whole outline, since edge points are not shifted in x or
        // z. One rectangle at Floor height therefore meets the bottom of every wall.
        var lo = grid[0, 0];
        var hi = grid[Across, Along];
        b.Quad(new Vector3(lo.X, Floor, lo.Z), new Vector3(hi.X, Floor, lo.Z), new Vector3(hi.X, Floor, hi.Z), new Vector3(lo.X, Floor, hi.Z), -Vector3.UnitY, ArtPalette.Ice);
        return b.Build(name);
    }

    private static Vector3 GridPoint(int i, int j, Vector3 min, Vector3 max, float height)
    {
        float x = min.X - Margin + (max.X - min.X + 2f * Margin) * i / Across;
        float z = min.Z - Margin + (max.Z - min.Z + 2f * Margin) * j / Along;
        // Only inner points may move sideways. Shifting an edge point would bend the outline away
        // from the flat floor quad and open a gap.
        bool edge = i == 0 || j == 0 || i == Across || j == Along;
        if (!edge)
        {
            x += Jitter(i, j, 1) * 0.03f;
            z += Jitter(i, j, 2) * 0.05f;
        }
        // The minimum keeps the block thick where no body lies below: a height of 0 gives at most
        // 0.09, which becomes 0.25, then 0.23 on an edge after the 0.92 factor that lowers the
        // rim.
        float y = MathF.Max(height + Margin + Jitter(i, j, 3) * 0.03f, 0.25f);
        return new Vector3(x, edge ? y * 0.92f : y, z);
    }

    /// <summary>Highest point of the body near each grid corner, found by looking straight down.</summary>
    private static float[,] SampleHeights(Mesh body, Vector3 min, Vector3 max)
    {
        var h = new float[Across + 1, Along + 1];
        float cellX = (max.X - min.X) / Across, cellZ = (max.Z - min.Z) / Along;
        for (int i = 0; i <= Across; i++)
            for (int j = 0; j <= Along; j++)
            {
                float best = 0f;
                // Takes the highest of nine samples, half a cell apart around the corner, so that
                // a narrow raised part between corners is less likely to be missed. Clamping keeps
                // outer samples over the body's bounds.
                for (int di = -1; di <= 1; di++)
                    for (int dj = -1; dj <= 1; dj++)
                    {
                        float x = Math.Clamp(min.X + cellX * (i + di * 0.5f), min.X, max.X);
                        float z = Math.Clamp(min.Z + cellZ * (j + dj * 0.5f), min.Z, max.Z);
                        best = MathF.Max(best, HighestAt(body, x, z));
                    }
                h[i, j] = best;
            }
        return h;
    }

    /// <summary>
    /// Scans the whole triangle list for each sample, and Build takes 66 × 9 = 594 of them, so cost
    /// grows directly with the body's triangle count. Returns 0 when nothing above ground level
    /// covers the point.
    /// </summary>
    private static float HighestAt(Mesh m, float x, float z)
    {
        float best = 0f;
        var idx = m.Indices;
        var p = new Vector2(x, z);
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = m.Positions[idx[t]];
            var b = m.Positions[idx[t + 1]];
            var c = m.Positions[idx[t + 2]];
            // A point within a triangle cannot be higher than its highest corner, so this skips
            // the costlier test without changing the result.
            if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= best) continue;
            if (Barycentric(p, new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z)) is not { } w) continue;
            best = MathF.Max(best, a.Y * w.X + b.Y * w.Y + c.Y * w.Z);
        }
        return best;
    }

    /// <summary>
    /// Gives the weights of a, b and c in that order, or null when p is outside. Triangles that
    /// look like a line from above, such as vertical sides, have d near zero and are rejected
    /// before the division.
    /// </summary>
    private static Vector3? Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        if (MathF.Abs(d) < 1e-9f) return null;
        float u = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
        float v = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
        float w = 1f - u - v;
        return u >= 0f && v >= 0f && w >= 0f ? new Vector3(u, v, w) : null;
    }

    private static void AddTop(MeshBuilder b, Vector3[,] g)
    {
        for (int i = 0; i < Across; i++)
            for (int j = 0; j < Along; j++)
            {
                var shade = Jitter(i, j, 4) > 0f ? ArtPalette.Ice : Color.Lerp(ArtPalette.Ice, ArtPalette.WaterFoam, 0.5f);
                // Alternates the cell's diagonal in a checkerboard so the facets do not all lean
                // the same way. Both branches must cover the same four corners, or the top gets
                // holes.
                if ((i + j) % 2 == 0)
                {
                    b.Facet(g[i, j], g[i + 1, j], g[i + 1, j + 1], Vector3.UnitY, shade);
                    b.Facet(g[i, j], g[i + 1, j + 1], g[i, j + 1], Vector3.UnitY, shade.Scaled(0.95f));
                }
                else
                {
                    b.Facet(g[i, j], g[i + 1, j], g[i, j + 1], Vector3.UnitY, shade);
                    b.Facet(g[i + 1, j], g[i + 1, j + 1], g[i, j + 1], Vector3.UnitY, shade.Scaled(0.95f));
                }
            }
    }

    private static void AddWalls(MeshBuilder b, Vector3[,] g)
    {
        var ring = new List<Vector3>();
        // Walks the rim once, each loop stopping before the corner where the next begins. That
        // gives 5 + 10 + 5 + 10 = 30 points without duplicates, which would create walls of zero
        // width.
        for (int i = 0; i < Across; i++) ring.Add(g[i, 0]);
        for (int j = 0; j < Along; j++) ring.Add(g[Across, j]);
        for (int i = Across; i > 0; i--) ring.Add(g[i, Along]);
        for (int j = Along; j > 0; j--) ring.Add(g[0, j]);
        var center = (g[0, 0] + g[Across, Along]) * 0.5f;
        for (int k = 0; k < ring.Count; k++)
        {
            var top0 = ring[k];
            // The modulo joins the last point back to the first and closes the ring.
            var top1 = ring[(k + 1) % ring.Count];
            var bot0 = top0 with { Y = Floor };
            var bot1 = top1 with { Y = Floor };
            var outward = (top0 + top1) * 0.5f - center;
            // Dropping the height difference leaves a horizontal direction pointing away from the
            // middle, whatever the heights of the rim.
            outward.Y = 0f;
            b.Quad(bot0, bot1, top1, top0, ArtPalette.Ice.Scaled(0.9f), outward);
        }
    }

    /// <summary>
    /// Repeatable noise from about -1 to 1, taken from the fractional part of a scaled sine. Each
    /// use passes its own salt (1 to 3 for x, z and height, 4 for shade) so that the offsets do not
    /// move in step.
    /// </summary>
    private static float Jitter(int i, int j, int salt)
    {
        float s = MathF.Sin(i * 127.1f + j * 311.7f + salt * 74.7f) * 43758.547f;
        return (s - MathF.Floor(s)) * 2f - 1f;
    }
}
