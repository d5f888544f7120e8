/*
 * Maps body rows to vertices and rewrites their x and z in v0 for the width and length edits made
 * by Deform1, Dlina and ShirinaReset. FillTables must run first, once v0 holds the mesh's
 * vertices, because it records their x and z steps as the initial values. A width pass calls Visit
 * for the rows on both sides of its centre and then RefreshWork, with Region finding the table for
 * a row. Visit also gathers the cap sums that, once averaged, set the cap lengths in RebuildCaps.
 * Changes stay in v0 until an upload.
 */
using System.Numerics;

namespace Driftling.Game.Body;

/// <summary>The deformer's work on rows: the tables, one row's width, the cap rebuild and the reset.</summary>
public sealed partial class BodyDeformer
{
    private void FillTables()
    {
        // Cloned so this body's index arrays are its own, apart from the shared ones in BodyLines.
        int[][] b = [.. BodyLines.Body.Select(l => (int[])l.Clone())];
        (index0, index1, index2, index3, index4, index5, index6, index7) = (b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7]);
        int[][] v = [.. BodyLines.LeadingCap.Select(l => (int[])l.Clone())];
        (indexCV0, indexCV1, indexCV2, indexCV3, indexCV4, indexCV5, indexCV6, indexCV7) = (v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7]);
        indexCVS = (int[])BodyLines.LeadingCapCentre.Clone();
        int[][] n = [.. BodyLines.TrailingCap.Select(l => (int[])l.Clone())];
        (indexCN0, indexCN1, indexCN2, indexCN3, indexCN4, indexCN5, indexCN6, indexCN7) = (n[0], n[1], n[2], n[3], n[4], n[5], n[6], n[7]);
        indexCNS = (int[])BodyLines.TrailingCapCentre.Clone();

        bodyIndex = [index0, index1, index2, index3, index4, index5, index6, index7];
        capVIndex = [indexCV0, indexCV1, indexCV2, indexCV3, indexCV4, indexCV5, indexCV6, indexCV7];
        capNIndex = [indexCN0, indexCN1, indexCN2, indexCN3, indexCN4, indexCN5, indexCN6, indexCN7];

        (vert0, vert1, vert2, vert3, vert4, vert5, vert6, vert7) = EightXs(bodyIndex);
        (vert00, vert01, vert02, vert03, vert04, vert05, vert06, vert07) = EightXs(bodyIndex);
        (vertCV0, vertCV1, vertCV2, vertCV3, vertCV4, vertCV5, vertCV6, vertCV7) = EightXs(capVIndex);
        (vertCV00, vertCV01, vertCV02, vertCV03, vertCV04, vertCV05, vertCV06, vertCV07) = EightXs(capVIndex);
        (vertCN0, vertCN1, vertCN2, vertCN3, vertCN4, vertCN5, vertCN6, vertCN7) = EightXs(capNIndex);
        (vertCN00, vertCN01, vertCN02, vertCN03, vertCN04, vertCN05, vertCN06, vertCN07) = EightXs(capNIndex);
        // The centre lines sit at x = 0 and get no copies of their x.
        vertCVS = new float[BodyLines.CapRows];
        vertCV0S = new float[BodyLines.CapRows];
        vertCNS = new float[BodyLines.CapRows];
        vertCN0S = new float[BodyLines.CapRows];

        // The groups hold the same array objects as the fields, so bodyWork[0][5] and vert00[5]
        // are one value; a new array assigned to a field would not reach its group.
        bodyInit = [vert0, vert1, vert2, vert3, vert4, vert5, vert6, vert7];
        bodyWork = [vert00, vert01, vert02, vert03, vert04, vert05, vert06, vert07];
        capVInit = [vertCV0, vertCV1, vertCV2, vertCV3, vertCV4, vertCV5, vertCV6, vertCV7];
        capVWork = [vertCV00, vertCV01, vertCV02, vertCV03, vertCV04, vertCV05, vertCV06, vertCV07];
        capNInit = [vertCN0, vertCN1, vertCN2, vertCN3, vertCN4, vertCN5, vertCN6, vertCN7];
        capNWork = [vertCN00, vertCN01, vertCN02, vertCN03, vertCN04, vertCN05, vertCN06, vertCN07];

        vertCZ0 = ZSteps(indexCV0);
        vertCZN0 = ZSteps(indexCN0);
    }

    /// <summary>
    /// Builds new arrays on each call, so initial and working tables taken from the same lines can
    /// change independently.
    /// </summary>
    private (float[], float[], float[], float[], float[], float[], float[], float[]) EightXs(int[][] lines)
    {
        float[][] x = [.. lines.Select(l => l.Select(i => v0[i].X).ToArray())];
        return (x[0], x[1], x[2], x[3], x[4], x[5], x[6], x[7]);
    }

    /// <summary>
    /// Heights 1, 3, 6 give steps 2, 3, 0: the last entry has no successor and stays 0.
    /// </summary>
    private float[] ZSteps(int[] line)
    {
        var steps = new float[line.Length];
        for (int k = 0; k + 1 < line.Length; k++)
        {
            steps[k] = v0[line[k + 1]].Z - v0[line[k]].Z;
        }
        return steps;
    }

    // One visit of a row by the falloff: the cap sums it feeds, then the factor on its eight lines.
    private void Visit(int row, float f, bool isRising)
    {
        if (row == (isRising ? TrailingCapRisingRow : TrailingCapFallingRow))
        {
            crCLN += f;
            crNumN += 1f;
        }
        if (row == LeadingCapRow)
        {
            crCLV += f;
            crNum += 1f;
        }
        // The falloff can run past the ends of the body, where Region returns false and nothing is
        // written. At distance 0 both visits hit one row, but work is not refreshed between them,
        // so the factor is applied once.
        if (Region(row, out int[][] index, out float[][] init, out float[][] work, out int entry))
        {
            for (int line = 0; line < BodyLines.SideLines; line++)
            {
                ApplyFactor(index[line][entry], init[line][entry], work[line][entry], f, negativeSide: line < 4);
            }
        }
    }

    private void ApplyFactor(int vertex, float init, float work, float f, bool negativeSide)
    {
        float x = work * f;
        float widest = WidestFactor * init;
        // Only widening is capped, and on the negative side wider means smaller x. With init 0.2,
        // work 0.28 and factor 1.2, x would be 0.336 and is held at 0.298.
        if (f >= 1f && (negativeSide ? x < widest : x > widest))
        {
            x = widest;
        }
        v0[vertex].X = x;
    }

    /// <summary>
    /// Stores the clamped result as the base for the next pass, so factors from neighbouring
    /// control points multiply.
    /// </summary>
    private void RefreshWork(int row)
    {
        if (Region(row, out int[][] index, out _, out float[][] work, out int entry))
        {
            for (int line = 0; line < BodyLines.SideLines; line++)
            {
                work[line][entry] = v0[index[line][entry]].X;
            }
        }
    }

    /// <summary>
    /// Row −1 is the last leading-cap entry, and row BodyRows is entry 0 of the trailing cap.
    /// </summary>
    private bool Region(int row, out int[][] index, out float[][] init, out float[][] work, out int entry)
    {
        if (row >= 0 && row < BodyLines.BodyRows)
        {
            (index, init, work, entry) = (bodyIndex, bodyInit, bodyWork, row);
            return true;
        }
        if (row >= BodyLines.FirstRow && row < 0)
        {
            (index, init, work, entry) = (capVIndex, capVInit, capVWork, row + BodyLines.CapRows);
            return true;
        }
        if (row >= BodyLines.BodyRows && row <= BodyLines.LastRow)
        {
            (index, init, work, entry) = (capNIndex, capNInit, capNWork, row - BodyLines.BodyRows);
            return true;
        }
        (index, init, work, entry) = ([], [], [], 0);
        return false;
    }

    private void ResetRegion(int[][] index, float[][] init, float[][] work)
    {
        for (int line = 0; line < index.Length; line++)
        {
            for (int e = 0; e < index[line].Length; e++)
            {
                v0[index[line][e]].X = init[line][e];
                work[line][e] = v0[index[line][e]].X;
            }
        }
        // Compares array references, so callers must pass the field itself; the body has no centre
        // line to reset.
        int[] centre = index == capVIndex ? indexCVS : index == capNIndex ? indexCNS : [];
        foreach (int vertex in centre)
        {
            v0[vertex].X = 0f;
        }
    }

    // The caps keep their proportions when the body is stretched and grow longer when they are wider.
    private void RebuildCaps()
    {
        float length = Math.Max(dl, ShortestLength);
        // Dividing by the length cancels the later z scaling: a step of 2 at width 1.2 and length
        // 0.5 becomes 4.8 here and 2.4 once scaled.
        float lead = crCLV / length;
        float trail = crCLN / length;
        // The last entry, next to the body, stays put, and the loop works outwards because each z
        // builds on the one just written. Using the initial steps keeps repeated rebuilds from
        // adding up.
        foreach (int[] line in capVIndex.Append(indexCVS))
        {
            for (int e = line.Length - 2; e >= 0; e--)
            {
                v0[line[e]].Z = v0[line[e + 1]].Z - vertCZ0[e] * lead;
            }
        }
        foreach (int[] line in capNIndex.Append(indexCNS))
        {
            for (int e = 0; e + 1 < line.Length; e++)
            {
                v0[line[e + 1]].Z = v0[line[e]].Z + vertCZN0[e] * trail;
            }
        }
    }

    /// <summary>
    /// The tips are set apart from the cap lines, so this must follow RebuildCaps or they stay at
    /// their old z.
    /// </summary>
    private void FollowTips()
    {
        v0[BodyLines.NoseTip].Z = v0[indexCVS[0]].Z;
        v0[BodyLines.TailTip].Z = v0[indexCNS[^1]].Z;
    }

    /// <summary>
    /// Multiplies the current z, so repeated calls compound.
    /// </summary>
    private void ScaleAllZ(float factor)
    {
        for (int i = 0; i < v0.Length; i++)
        {
            v0[i] = new Vector3(v0[i].X, v0[i].Y, v0[i].Z * factor);
        }
    }
}
