using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Opens the track's edge where the pit lane leaves and rejoins it. The road's one channel
/// carries both edges, so the edge is cut into sections: the base before the entrance, an
/// optional middle between the openings and the after edge past the exit, each a copy of the
/// road channel clipped to its range; the openings themselves are road without the pit side's rim.
/// </summary>
public sealed class PitStopSplineModifier : Component
{
    public const string middleEdgeName = "MiddleEdge", afterEdgeName = "AfterEdge";
    public const string enterOpeningName = "EnterOpening", exitOpeningName = "ExitOpening";

    public bool buildMiddleEdge;
    /// <summary>Half the width, in track percent, of the openings at the entrance and the exit.</summary>
    public float enterExt = 0.004f, exitExt = 0.004f;
    public Transform? enterPl, exitPl;
    public PitStopController? proteinBar;
    public SplineMesh? splineMesh;
    public int baseEdge, middleEdge, finalEdge;

    public void BuildEdges()
    {
        var spline = splineMesh?.spline;
        if (splineMesh == null || spline == null || enterPl == null || exitPl == null) return;
        ResetEdges(splineMesh);
        baseEdge = 0;
        var baseChannel = splineMesh.GetChannel(baseEdge);
        var middle = splineMesh.AddChannel(baseChannel.Copy(middleEdgeName));
        middleEdge = splineMesh.channels.Count - 1;
        var after = splineMesh.AddChannel(baseChannel.Copy(afterEdgeName));
        finalEdge = splineMesh.channels.Count - 1;
        var enterOpening = splineMesh.AddChannel(Opening(baseChannel, enterOpeningName));
        var exitOpening = splineMesh.AddChannel(Opening(baseChannel, exitOpeningName));

        double entrance = spline.Project(enterPl.position), exit = spline.Project(exitPl.position);
        Clip(baseChannel, 0, entrance - enterExt);
        Clip(after, exit + exitExt, 1);
        if (buildMiddleEdge)
        {
            Clip(middle, entrance + enterExt, exit - exitExt);
            Clip(enterOpening, entrance - enterExt, entrance + enterExt);
            Clip(exitOpening, exit - exitExt, exit + exitExt);
        }
        else
        {
            Clip(middle, 0, 0);
            Clip(enterOpening, entrance - enterExt, exit + exitExt);
            Clip(exitOpening, 0, 0);
        }
        splineMesh.Rebuild();
    }

    /// <summary>Back to one whole road channel, so building twice gives the same edges.</summary>
    private void ResetEdges(SplineMesh mesh)
    {
        var road = mesh.GetChannel(0);
        Clip(road, 0, 1);
        road.leftRim = road.rightRim = true;
        if (mesh.channels.Count > 1) mesh.channels.RemoveRange(1, mesh.channels.Count - 1);
        baseEdge = middleEdge = finalEdge = 0;
    }

    /// <summary>Road with the pit side's rim left out; the track's right is the pit stop's right.</summary>
    private SplineMeshChannel Opening(SplineMeshChannel road, string name)
    {
        var opening = road.Copy(name);
        if (proteinBar?.direction == PitStopController.Direction.Right) opening.rightRim = false;
        else opening.leftRim = false;
        return opening;
    }

    private static void Clip(SplineMeshChannel channel, double from, double to)
    {
        channel.clipFrom = from;
        channel.clipTo = to;
    }
}
