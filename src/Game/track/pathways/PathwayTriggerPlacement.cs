/*
 * Enter stores the player's current spline and width on the pathway before switching, and Leave
 * hands them back at the end.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What both kinds of pathway trigger do alike: stand at their end of the pathway, and switch the player's path.</summary>
internal static class PathwayTriggerPlacement
{
    public static void Place(Component trigger, PathwayController pathway, TriggerType type)
    {
        var positioner = trigger.GetComponent<SplinePositioner>() ?? trigger.gameObject.AddComponent<SplinePositioner>();
        // Fetched from the object because pathway.spline is filled only in the pathway's Awake, so
        // placement does not depend on that having run.
        positioner.spline = pathway.GetComponent<SplineComputer>();
        positioner.SetPercent(type == TriggerType.Start ? 0.0 : 1.0);
    }

    public static void Enter(PathwayController pathway, PlayerMovementController player)
    {
        // End triggers read this to tell a player on the pathway from one running past.
        pathway.playerEnter = true;
        pathway.mainSpline = player.splineFollower.spline;
        pathway.mainWidth = player.pathWidth;
        player.SetNewPath(pathway.spline, pathway.xSize, pathway.inOutOffset, TriggerType.Start);
    }

    public static void Leave(PathwayController pathway, PlayerMovementController player)
    {
        if (pathway.mainSpline == null) return;
        player.SetNewPath(pathway.mainSpline, pathway.mainWidth, pathway.inOutOffset, TriggerType.End);
    }
}
